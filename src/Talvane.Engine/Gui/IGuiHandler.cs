namespace Talvane.Engine.Gui;

/// <summary>Something that draws immediate-mode GUI: <see cref="OnGui"/> runs once per GUI pass, several times a frame.</summary>
public interface IGuiHandler
{
    void OnGui(GuiContext gui);
}
