namespace Talvane.Art.Assets;

/// <summary>A group of sprites shown together on the contact sheet, with the pixel size of a cell.</summary>
public sealed record ArtFamily(string Name, IReadOnlyList<string> Keys);
