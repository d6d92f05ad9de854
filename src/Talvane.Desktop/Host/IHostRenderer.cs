using Microsoft.Xna.Framework.Graphics;
using Talvane.Engine;

namespace Talvane.Desktop.Host;

/// <summary>
/// The one seam through which the window draws the game. Each frame the host runs the world's Render step, makes the
/// reference-resolution target current and clears it, calls <see cref="Draw"/>, and then scales the target into the
/// window. The renderer never touches the window or the back buffer.
/// </summary>
public interface IHostRenderer : IDisposable
{
    /// <summary>Called once the graphics device exists (and again never).</summary>
    void LoadContent(GraphicsDevice device);

    /// <summary>Draws one frame into the current render target, <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    void Draw(GraphicsDevice device, World world, int width, int height);
}
