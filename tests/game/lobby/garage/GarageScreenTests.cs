/*
 * Opens the garage, shop and rider popups in four languages and looks for text that does not fit
 * or was not filled in, then leaves each by its own close button. The local function Visit does
 * this for one popup, and the test calls it for fixed screens and then for table rows of parts,
 * bikes and riders. New table rows are therefore covered without a change here.
 */
using Rimfall.Tests.Foundation;
using static Rimfall.Tests.Lobby.GarageSteps;

namespace Rimfall.Tests.Lobby;

public class GarageScreenTests
{
    [Theory]
    [InlineData(LocalizationLanguage.EN)]
    [InlineData(LocalizationLanguage.JA)]
    [InlineData(LocalizationLanguage.KO)]
    [InlineData(LocalizationLanguage.ZH_TW)]
    public void EveryScreenIsFullyDrawnAndHasAWayBack(LocalizationLanguage language)
    {
        using var game = ManagedGame.Start();
        LocalizationManager.Instance.SetLanguage(language);
        var part = AddFrame(MedicFrame, ItemGrade.Epic, level: 12, upgrade: 1);

        Visit<UI_LobbyRepairShopPopup>(popup => popup.Show());
        Visit<UI_SimpleLevelUpPopup>(popup => popup.Show());
        Visit<UI_PartsMergePopup>(popup => popup.Show());
        Visit<UI_PartsResetPopup>(popup => popup.Show(part));
        Visit<UI_ShopPopup>(popup => popup.Show(false, ShopType.GoodsShop));
        Visit<UI_PartsGachaPopup>(popup => popup.Show());
        // Several rows of the box can reward the same item, so each item is visited once.
        foreach (var row in TableDataManager.Instance.GetLootBoxes(UI_PartsGachaPopup.BoxId).DistinctBy(row => row.RewardItem))
        {
            // Built only for display and not added to the player's parts.
            var shown =
                new PartsData { id = row.RewardItem, partsType = Util.GetPartsType(row.RewardItem), grade = ItemGrade.Legendary };
            Visit<UI_PartsInfomationPopup>(popup => popup.Show(shown, inventory: true));
        }

        foreach (var bike in TableDataManager.Instance.Center.Bike.Values)
        {
            Visit<UI_LobbyRepairShopPopup_2>(popup => popup.DrawBike(bike.Id));
        }

        foreach (var rider in TableDataManager.Instance.Center.Character.Values)
        {
            Visit<UI_CharacterSelectPopup>(popup => popup.RefrashCharacterInfo(rider.Id));
        }

        void Visit<T>(Action<T> show) where T : UI_BasePopup
        {
            var popup = game.Open(show);
            // An underscore betrays a text key shown in place of its translation, such as
            // Save_Damaged_Restore, and a brace betrays a placeholder such as {0} that was never
            // filled.
            var unfit =
                popup.GetAllInChildren<Label>().Where(label => label.Overflows || label.Text.AsSpan().ContainsAny('_', '{'));
            // Comparing the texts rather than a count makes a failure name the offending labels.
            Assert.Empty(unfit.Select(label => label.Text));
            game.Click(popup.GetInChildren<CloseButtonInPopup>()!);
            Assert.False(popup.IsOpen);
        }
    }
}
