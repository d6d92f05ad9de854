namespace Talvane.Engine.Collections;

/// <summary>Where an item keeps its index in one <see cref="SlotList{T}"/> (a field of its own, -1 while in none).</summary>
internal delegate ref int SlotRef<T>(T item);
