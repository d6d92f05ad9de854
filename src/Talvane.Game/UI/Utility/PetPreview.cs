using Com.Talvane.Core.BG;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>
/// A pet's picture built a frame after it is asked for (a list row or a slot binds first and draws next frame); a
/// new ask or a stop before then drops the earlier one, so a rebound picture never shows the pet it had first.
/// </summary>
public sealed class PetPreview
{
    CancellationTokenSource? _cancel;

    /// <summary>The pet look the picture was last built with.</summary>
    public BGPetDesign? Design { get; private set; }

    /// <summary>The pending (or last) build.</summary>
    public Task? Pending { get; private set; }

    /// <summary>Builds pet <paramref name="petId"/> on <paramref name="picture"/> in the next frame of <paramref name="world"/>.</summary>
    public Task Show(World world, UICharacterPreview picture, int petId)
    {
        Stop();
        _cancel = new CancellationTokenSource();
        Pending = Build(world, picture, petId, _cancel.Token);
        return Pending;
    }

    async Task Build(World world, UICharacterPreview picture, int petId, CancellationToken ct)
    {
        await world.NextFrame(ct);
        if (ct.IsCancellationRequested) return;
        Design = BGManager.Instance.GetPetDesign(petId);
        picture.ShowPet(Design);
    }

    /// <summary>Drops the build that is still waiting, if any.</summary>
    public void Stop()
    {
        if (_cancel is null) return;
        try
        {
            _cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
        _cancel.Dispose();
        _cancel = null;
    }
}
