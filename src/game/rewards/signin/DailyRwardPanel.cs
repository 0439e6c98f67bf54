using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Rewards;

/// <summary>The sign-in screen: one tile per day, and the overlay that shows a claimed reward.</summary>
public sealed class DailyRwardPanel : Component
{
    public const string TileTemplate = "DailyRwardBlock";

    static DailyRwardPanel? s_instance;

    public static DailyRwardPanel? instance => s_instance.OrNone();

    public SceneObject? parent;
    public SceneObject? showRward;
    public Label? showRwardTxt;
    public SceneObject? Blobparent;
    public readonly List<DailyRewardBlock> list = [];

    /// <summary>Raised when the panel closes (the menu's sign-in badge refreshes).</summary>
    public static event Action? Closed;

    protected override void OnWake() => s_instance = this;

    protected override void OnStart()
    {
        InitData();
        Localisation.LanguageChanged += InitData;
    }

    protected override void OnEnable()
    {
        // A midnight passed in the menu moves the calendar on before the tiles show it.
        if (list.Count > 0)
            InitData();
    }

    protected override void OnDestroy()
    {
        Localisation.LanguageChanged -= InitData;
        if (s_instance == this)
            s_instance = null;
    }

    public void InitData()
    {
        if (parent is null || IsDestroyed)
            return;
        DailySignIn.CatchUpBeforeTiles();
        // A rebuild takes the tiles, and with them a claimed tile's pending close: close its overlay now.
        if (showRward is { ActiveSelf: true })
        {
            parent.SetActive(true);
            showRward.SetActive(false);
            foreach (var shown in Blobparent?.Transform.Children.ToArray() ?? [])
                shown.Owner.Destroy();
        }
        foreach (var tile in list)
            tile.Owner.Destroy();
        list.Clear();
        var rows = DailyReward.Instance.rewardInfos;
        for (int i = 0; i < rows.Count; i++)
        {
            if (!Templates.Exists(TileTemplate))
                return;
            var tile = Templates.Create<DailyRewardBlock>(TileTemplate, parent.Transform);
            tile.Transform.LocalScale = System.Numerics.Vector3.One;
            tile.panel = this;
            tile.Init(i);
            list.Add(tile);
        }
    }

    public void closeClick()
    {
        RewardLinks.DisableScreen((int)PanelID.DailyRward);
        Closed?.Invoke();
    }
}
