using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The collect window ("UI/Collect/UI_Collect_") of artifacts or of pets; its own screen comes later.</summary>
public sealed class UICollect : UIBase
{
    /// <summary>True in pet mode, false in artifact mode.</summary>
    public bool PetMode { get; private set; }

    public void InitializeArtifact() => Show(pet: false);

    public void InitializePet() => Show(pet: true);

    void Show(bool pet)
    {
        PetMode = pet;
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UICollect>(world, "UI_Collect");
}
