/*
 * Puts the texts of the stage, item and dialogue tables on the screen one after another and hands
 * each to Check, which looks for text and layout faults. Stage panels and tooltips are shown by
 * direct calls where no tap leads to them, while stories are clicked through as a player would.
 * One item and one story line are pictured, and the stage panels have no stop at all.
 */
using Engine.Headless;
using Rimfall.Foundation;
using Rimfall.Localization;
using Rimfall.Tables;
using Rimfall.UI.Lobby;

namespace Rimfall.Playtest;

// Screens that show many texts in turn. Each text is checked, though few are pictured.
public sealed partial class Tour
{
    private const int PicturedStoryLine = 102;
    private const int PicturedItem = 102;
    private const int ClicksPerLine = 20;

    private static Data.TableDataCenter Tables => TableDataManager.Instance.Center;

    private void ReadStagePanels()
    {
        Tap("Lobby/Ride");
        var movement = Scenes.FindAll<UI_MapMovement>().Single();
        foreach (var map in Tables.Map.Values)
        {
            Open<UI_MapInfoPopup>().Show(map, movement);
            Check($"stage {map.StageId}");
        }

        CloseAll();
    }

    // Over the rewards of a cleared stage, where a player taps a slot to learn what it holds.
    private void ReadToolTips()
    {
        Tap("Lobby/Ride", "Stage6");
        var slots = Scenes.FindAll<UI_ItemSlot>().Where(slot => slot.Owner.Active && slot is not UI_PartsSlot).ToList();
        // Falls back to the last slot when none holds the pictured item; with no slot at all this
        // throws.
        var pointedAt = slots.Find(slot => slot.ItemId == PicturedItem) ?? slots[^1];
        foreach (var item in Tables.Item.Values)
        {
            // The item that the slot really holds is shown by a click, the others by a call that
            // borrows the slot's place.
            if (item.Id == pointedAt.ItemId)
            {
                game.Click(pointedAt);
            }
            else
            {
                ItemToolTipManager.Instance!.ShowToolTip(item.Id, pointedAt.Rect());
            }

            Check($"item {item.Id}", picture: item.Id == PicturedItem ? "tooltip" : null);
        }

        game.Press(Key.Space);
        CloseAll();
    }

    private void ReadStories()
    {
        foreach (var story in Tables.Dialogue.Values.GroupBy(line => line.DialogueId))
        {
            DialogueManager.Instance.ShowDialogue(story.Key);
            // Clicks only lead forward, so the lines must be looked for in the order of their
            // index.
            foreach (var line in story.OrderBy(line => line.Index))
            {
                ClickOnTo(LocalizationManager.Instance.GetLocalization(line.Message));
                if (line.Id == PicturedStoryLine)
                {
                    Stop("story", after: 4);
                }

                Check(line.Message);
            }
        }

        Tap("Story/Skip");
    }

    private void ClickOnTo(string text)
    {
        for (var clicks = 0; !game.VisibleTexts().Contains(text); clicks++)
        {
            if (clicks == ClicksPerLine)
            {
                throw new ScenarioException($"The story never came to \"{text}\".");
            }

            game.ClickAt(Canvas.ScreenSize / 2);
            game.Run(SettleSeconds / 2);
        }
    }
}
