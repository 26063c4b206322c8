/*
 * Runs the rider list and what the player does with the rider shown. Show fills a slot for each
 * rider, and a click moves currentSlot, the highlight and the details to another. Buying,
 * upgrading and choosing act on currentSlot, while the mark for the rider in use is read from the
 * player's data. Payments are made inside UserDataManager.Commit, and the details are redrawn once
 * they succeed.
 */
namespace Rimfall.UI.Lobby;

/// <summary>Lists the riders, shows one in detail, and lets the player buy or choose it.</summary>
public sealed partial class UI_CharacterSelectPopup : UI_BasePopup
{
    [Authored] private UI_CharacterSlot characterSlotTemplate = null!;
    [Authored] private UIButton buyButton = null!;
    [Authored] private UI_CostGroup buyCost = null!;
    [Authored] private UIButton selectButton = null!;

    private readonly List<UI_CharacterSlot> characterSlots = [];
    private UI_CharacterSlot? currentSlot;

    public override bool IsDontTouchField => true;

    private int CharacterId => currentSlot?.Id ?? 0;

    private ResourceData? Price =>
        currentSlot?.Character is { } character ? Purchase.FirstPrice(character.MaterialId, character.MaterialValue) : null;

    private static string NotEnoughDia => Util.GetNotEnoughCash((int)ItemKind.Dia);

    public void Show()
    {
        var selected = UserDataManager.GetSelectedCharacter();
        DrawCharacterSlot();
        RefrashCharacterInfo(selected);
        // Has to follow DrawCharacterSlot, which gives the slots their riders and clears their
        // highlight.
        currentSlot = characterSlots.Find(slot => slot.Id == selected);
        currentSlot?.Select(true);
        MarkInUse();
    }

    public void DrawCharacterSlot()
    {
        characterSlots.HideSlots(characterSlotTemplate);
        TableDataManager.Instance.TryGetCharacterDatas(out var characters);
        foreach (var character in characters.OrderBy(character => character.Order))
        {
            var slot = GetCharacterSlot();
            slot.Set(character);
            // Assigned and not added with +=, so a slot used again does not call the handler
            // twice.
            slot.OnClickEvent = OnClickCharacterSlot;
        }
    }

    public void OnClickCharacterSlot(UI_CharacterSlot slot)
    {
        // The old slot is cleared first, so that a click on the slot already shown leaves it
        // highlighted.
        currentSlot?.Select(false);
        currentSlot = slot;
        slot.Select(true);
        RefrashCharacterInfo(slot.Id);
        SoundManager.Instance.PlayEffect(Util.GetCharacterSoundOutGame(slot.Id));
    }

    public void OnClickSelectButton()
    {
        UserDataManager.SelectCharacter(CharacterId);
        selectButton.ShowInUse(true);
        MarkInUse();
        UI_LobbyScene_2.Instance?.UpdateCharacterSlot();
        UI_LobbyScene_2.Instance?.UpdateCharacter();
    }

    public void OnClickBuyButton()
    {
        if (Price is not { } price)
        {
            return;
        }

        if (buyCost.IsCostEnough)
        {
            Purchase.Confirm("Common_PurchaseCharacter", price, CompleteBuyCharacter);
        }
        else
        {
            ToastMassage.OpenWith(NotEnoughDia);
        }
    }

    /// <summary>Buys the shown rider without choosing it.</summary>
    public void CompleteBuyCharacter() => UserDataManager.Commit(() =>
    {
        // The order matters: a rider already owned is not charged, and none is added unless the
        // payment succeeds.
        if (!UserDataManager.ContainsCharacter(CharacterId) && Price is { } price && Purchase.Pay(price, NotEnoughDia))
        {
            UserDataManager.AddCharacter(CharacterId);
            RefrashCharacterInfo(CharacterId);
            currentSlot?.DrawOwnership();
        }
    });

    /// <summary>Buys the shown rider's next upgrade with its shards.</summary>
    public void ComplereUpgradeCharacter()
    {
        // The number of upgrades made is also the index of the next price: with three prices,
        // steps 0 to 2 can be bought and step 3 ends here.
        var step = UserDataManager.GetCharacterUpgrade(CharacterId);
        if (!TableDataManager.Instance.TryGetCharacterUpgradeData(CharacterId, out var row)
            || step >= row.RequiredShardValue.Length)
        {
            return;
        }

        var price = new ResourceData { itemId = row.RequiredShardId, itemValue = row.RequiredShardValue[step] };
        UserDataManager.Commit(() =>
        {
            if (Purchase.Pay(price, Util.GetNotEnoughCash(price.itemId)))
            {
                UserDataManager.CharacterUpgrade(CharacterId);
                RefrashCharacterInfo(CharacterId);
            }
        });
    }

    // The gold frame follows the rider shown; this mark stays with the one in use.
    private void MarkInUse()
    {
        var inUse = UserDataManager.GetSelectedCharacter();
        // A hidden slot still holds the rider it last showed, so its Id alone is not enough to
        // earn the mark.
        characterSlots.ForEach(slot => slot.MarkInUse(slot.Owner.Active && slot.Id == inUse));
    }

    public UI_CharacterSlot GetCharacterSlot() => characterSlots.TakeSlot(characterSlotTemplate);

    public override void Close()
    {
        base.Close();
        // The other popup is refreshed after this one closes, so that it is redrawn with the rider
        // now selected; without such a popup nothing happens.
        UIManager.Instance.GetPopup<UI_LobbyRepairShopPopup>()?.Refrash();
    }

    protected override void OnAwake()
    {
        selectButton.onClick += OnClickSelectButton;
        buyButton.onClick += OnClickBuyButton;
    }

    /// <summary>
    /// Only the look follows the cost; OnClickBuyButton checks it again and tells of a shortage.
    /// </summary>
    protected override void OnFrame() => buyButton.looksReady = buyCost.IsCostEnough;
}
