namespace Talvane.Engine.Gui;

/// <summary>Something that draws immediate-mode GUI: <see cref="OnGui"/> runs once per GUI pass, several times a frame.</summary>
public interface IGuiHandler
{
    /// <summary>Lays out, handles or draws the controls for <see cref="GuiContext.Event"/>.</summary>
    void OnGui(GuiContext gui);
}
