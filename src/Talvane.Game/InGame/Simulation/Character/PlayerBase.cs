using Talvane.Engine;

namespace Com.Talvane.Core.InGame.Simulation.Character;

/// <summary>The player character in the field: the object the camera follows and the portals let through.</summary>
public class PlayerBase : Component
{
}
