/*
 * Lays out and runs the frame around the two storage sides. Build creates the nodes for the
 * current orientation; Initialize must follow, as it sets up both sides, binds the closing buttons
 * and fills in the fee. From then on each side refreshes itself from its own data. The frame only
 * watches them in LateUpdate and closes itself when neither is left open.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The storage window ("UI/Storage/UI_Storage_"), opened by the storage villager: the character's inventory and
/// the account storage side by side (stacked in portrait), each side a window of its own on the back stack, and
/// the fee one storing costs. The window goes once both sides have closed.
/// </summary>
public sealed class UIStorage : UIBase
{
    public const string Path = "UI/Storage/UI_Storage_";

    public Button closeBtn = null!;
    public Button backBtn = null!;
    public UIStorageStorage uIStorageStorage = null!;
    public UIStorageInventory uIStorageInventory = null!;
    public Label rewardCountText = null!;
    public Image rewardCountImg = null!;

    /// <summary>
    /// Stays false until Initialize has run to its end, so LateUpdate cannot close the frame before
    /// the sides are set up.
    /// </summary>
    bool _started;

    public void Initialize()
    {
        // The inventory side goes first: the storage side subscribes to its tab bar, which is
        // initialized in this call. Each side also pushes itself onto the window stack, so the
        // storage side lands on top.
        uIStorageInventory.Initialize();
        uIStorageStorage.Initialize(uIStorageInventory);
        PopupParts.Bind(closeBtn, CloseBoth);
        PopupParts.Bind(backBtn, CloseBoth);
        // Only the first entry of the fee is shown; an empty list leaves the icon untouched and
        // reads "0".
        List<BG.BGConsume> fee = BGManager.Instance.GetConsumeList(BGManager.GameConst.StorageConsumeId);
        if (fee.Count > 0)
        {
            rewardCountImg.Sprite = UIArt.Sprite(BGManager.Instance.GetItem(fee[0].ItemId).UIItemImg);
            rewardCountText.Text = fee[0].ItemQuantity.ToString(CultureInfo.InvariantCulture);
        }
        else rewardCountText.Text = "0";
        _started = true;
    }

    /// <summary>
    /// Starts closing the sides only; LateUpdate then closes the frame. A side already closing is
    /// skipped, because a second Close would restart its shrink.
    /// </summary>
    void CloseBoth()
    {
        if (uIStorageStorage.IsAlive() && !uIStorageStorage.IsClosing) uIStorageStorage.OnClose();
        if (uIStorageInventory.IsAlive() && !uIStorageInventory.IsClosing) uIStorageInventory.Close();
    }

    static bool Gone(UIBase panel) => !panel.IsAlive() || panel.IsClosing;

    // the back key closes the sides one by one; the frame and the fee go with the last
    protected override void LateUpdate()
    {
        // Without the IsClosing check, Close would run again every frame, killing and restarting
        // the shrink before it could reach the step that destroys the window.
        if (_started && !IsClosing && Gone(uIStorageStorage) && Gone(uIStorageInventory)) Close();
    }

    public static GameObject Build(World world)
    {
        bool portrait = world.Screen.Orientation == Orientation.Portrait;
        var root = UINode.Create(world, nameof(UIStorage));
        root.Stretch();
        var window = root.GameObject.AddComponent<UIStorage>();
        window.backBtn = PopupParts.Shade(root);
        Vector2 panelSize = portrait ? new Vector2(680, 540) : new Vector2(580, 600);
        if (portrait)
        {
            window.uIStorageInventory = UIStorageInventory.Build(world, root, Alignment.Top, new Vector2(0, 110), panelSize);
            window.uIStorageStorage = UIStorageStorage.Build(world, root, Alignment.Top, new Vector2(0, 660), panelSize);
        }
        else
        {
            // Centres at -296 and 296 with a width of 580 leave a gap of 12 (2 * (296 - 290)) and
            // span 1172 in all, the width of the top bar below.
            window.uIStorageInventory = UIStorageInventory.Build(world, root, Alignment.Center, new Vector2(-296, 30), panelSize);
            window.uIStorageStorage = UIStorageStorage.Build(world, root, Alignment.Center, new Vector2(296, 30), panelSize);
        }
        var top = portrait
            ? root.Child("Top").Anchor(Alignment.Top, new Vector2(0, 40), new Vector2(680, 60))
            : root.Child("Top").Anchor(Alignment.Top, new Vector2(0, 12), new Vector2(1172, 56));
        var feeLabel = PopupParts.Text(top.Child("Fee").StretchLeft(200, 10), "", 24, Alignment.Left);
        feeLabel.Key = "Storage/Fee";
        window.rewardCountImg = PopupParts.Icon(top.Child("rewardCountImg").Anchor(Alignment.Left, new Vector2(214, 0), new Vector2(44, 44)));
        window.rewardCountText = PopupParts.Text(top.Child("rewardCountText").Anchor(Alignment.Left, new Vector2(266, 0), new Vector2(160, 44)), "", 26, Alignment.Left);
        NumberFont.Use(window.rewardCountText, 2);
        var close = top.Child("closeBtn").Anchor(Alignment.Right, new Vector2(-4, 0), new Vector2(52, 52));
        var closeImg = close.Add<Image>();
        closeImg.Sprite = UIArt.Sprite("Art/UI/Close");
        window.closeBtn = close.Add<Button>();
        window.closeBtn.TargetGraphic = closeImg;
        return root.GameObject;
    }
}
