/*
 * Handles the input of the bike selection. The arrows redraw the popup with a neighbouring bike,
 * and buying, levelling and selecting act on currentBike, which DrawBike sets. Buying and
 * levelling up run inside UserDataManager.Commit, and their success message depends on its result.
 * GO! enters the run, by way of the selected stage's story if that is not yet in the play history.
 */
namespace Rimfall.UI.Lobby;

/// <summary>The bike selection: page through the bikes, buy, level and choose one, and start the selected stage.</summary>
public sealed partial class UI_LobbyRepairShopPopup_2 : UI_BasePopup
{
    private const int BeforeStageDialogue = 1;

    [Authored] private UIButton leftButton = null!;
    [Authored] private UIButton rightButton = null!;
    [Authored] private UIButton buyButton = null!;
    [Authored] private UIButton selectButton = null!;
    [Authored] private UIButton levelUpButton = null!;
    [Authored] private UIButton goButton = null!;
    [Authored, RowIds(typeof(Data.Bike), Member = nameof(BikeInfo.id), ListsEvery = true)] private List<BikeInfo> bikeInfos = [];

    private BikeInfo? currentBike;

    public override bool IsDontTouchField => true;

    private int BikeId => currentBike?.id ?? 0;

    private ResourceData? BuyPrice =>
        TableDataManager.Instance.TryGetBikeData(BikeId, out var bike)
            ? Purchase.FirstPrice(bike.MaterialId, bike.MaterialValue)
            : null;

    /// <summary>
    /// The price stands in the row of the level the bike has now: going from level 2 to 3 costs
    /// what row 2 says.
    /// </summary>
    private ResourceData? LevelUpPrice =>
        TableDataManager.Instance.TryGetBikeLevelData(BikeId, UserDataManager.GetBikeLevel(BikeId), out var level)
            ? Purchase.FirstPrice(level.MaterialId, level.MaterialValue)
            : null;

    public void Show() => DrawBike(UserDataManager.GetSelectedBike());

    public void OnClickArrow(int dir)
    {
        var index = bikeInfos.FindIndex(info => info == currentBike);
        // Adding Count keeps the remainder from going negative: with 4 bikes, left from index 0
        // gives (0 - 1 + 4) % 4 = 3, the last one. A bike not found counts as index 0.
        DrawBike(bikeInfos[(Math.Max(0, index) + dir + bikeInfos.Count) % bikeInfos.Count].id);
    }

    public void OnClickBuy()
    {
        if (BuyPrice is not { } price)
        {
            return;
        }

        // This only decides whether to ask; the payment is taken in CompleteBuyBike.
        if (buyCost.IsCostEnough)
        {
            Purchase.Confirm("Common_PurchaseBike", price, CompleteBuyBike);
        }
        else
        {
            ToastMassage.OpenLocalized(GarageText.NotEnoughKey);
        }
    }

    public void CompleteBuyBike() => TellOnceMade("Common_PurchaseComplete", () =>
    {
        // Ownership is tested before Pay, so a second call for a bike already owned returns false
        // without charging.
        if (UserDataManager.ContainsBike(BikeId) || !Pay(BuyPrice))
        {
            return false;
        }

        UserDataManager.AddBike(BikeId);
        // A bought bike is selected at once, and the redraw in there swaps the buy button for the
        // owned bike's buttons.
        OnClickSelect();
        return true;
    });

    public void OnClickSelect()
    {
        UserDataManager.SelectBike(BikeId);
        DrawBike(BikeId);
        UI_LobbyScene_2.Instance?.UpdateBike();
    }

    public void OnClickLevelUp() => CompleteLevelUpBike();

    public void CompleteLevelUpBike() => TellOnceMade("Common_LevelUpComplete", () =>
    {
        // Paid before the level rises, because LevelUpPrice depends on the current level.
        if (!Pay(LevelUpPrice))
        {
            return false;
        }

        UserDataManager.LevelUpBike(BikeId);
        DrawBike(BikeId);
        return true;
    });

    /// <summary>The success is told once the change has landed: one that breaks off is told as not made, and not as this.</summary>
    private static void TellOnceMade(string successKey, Func<bool> change)
    {
        if (UserDataManager.Commit(change))
        {
            ToastMassage.OpenLocalized(successKey);
        }
    }

    public void OnClickGo()
    {
        if (TableDataManager.Instance.TryGetDialogueTrigger(UserDataManager.GetSelectedStage(), BeforeStageDialogue, out var story)
            && !UserDataManager.ExistPlayHistoryData(PlayHistotyType.Story, story.DialogueId))
        {
            // The run is handed over as the callback instead of being started here, so the story
            // comes first.
            DialogueManager.Instance.ShowDialogue(story.DialogueId, LoadingIngame);
        }
        else
        {
            LoadingIngame();
        }
    }

    public void LoadingIngame() => LobbyScreens.EnterRun().Forget();

    protected override void OnAwake()
    {
        leftButton.onClick += () => OnClickArrow(-1);
        rightButton.onClick += () => OnClickArrow(1);
        buyButton.onClick += OnClickBuy;
        selectButton.onClick += OnClickSelect;
        levelUpButton.onClick += OnClickLevelUp;
        goButton.onClick += OnClickGo;
    }

    /// <summary>
    /// Sets only the look of the buttons, each frame, so that it follows the costs; the click
    /// handlers make their own checks.
    /// </summary>
    protected override void OnFrame()
    {
        buyButton.looksReady = buyCost.IsCostEnough;
        levelUpButton.looksReady = levelUpCost.IsCostEnough;
    }

    /// <summary>
    /// A missing price counts as a failed payment, so callers change nothing without one.
    /// </summary>
    private static bool Pay(ResourceData? price) =>
        price is not null && Purchase.Pay(price, GarageText.Translate(GarageText.NotEnoughKey));
}
