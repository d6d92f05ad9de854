using Com.Talvane.Core.BG;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>One mileage step of the mileage window's list, with the list its reward strip hands drags to.</summary>
public sealed record UIMileageScrollData(BGMileage Mileage, ScrollRect ScrollRect);
