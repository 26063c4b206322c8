/*
 * Plays the merge popup through the taps a player would make and then checks the stored parts.
 * Each test puts parts or alloys into the user data, opens the popup with OpenMerge, picks slots,
 * presses the button through Merge, and reads Frames or the slots again. Order matters in the
 * results: a newly merged part is expected at the end of Frames, after the parts that were left
 * over.
 */
using Rimfall.Tests.Foundation;
using static Rimfall.Tests.Lobby.GarageSteps;

namespace Rimfall.Tests.Lobby;

public sealed class PartsMergeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this initializer gives each
    /// test its own game, and Dispose ends it.
    /// </summary>
    private readonly GameDriver game = ManagedGame.Start();

    /// <summary>
    /// Queried anew on each use, so the same expression shows the parts before and after a merge.
    /// </summary>
    private static List<PartsData> Frames => UserDataManager.GetParts().FindAll(part => part.partsType == PartsType.Frame);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AHandMergeNeedsEveryPlaceFilledAndInheritsBeingEquipped()
    {
        var worn = Frames.Single();
        PartsData[] spares = [AddFrame(ScrapFrame, level: 3), AddFrame(ScrapFrame), AddFrame(ScrapFrame)];
        var other = AddFrame(MedicFrame);
        OpenMerge();
        Assert.False(game.LooksReady("UI_PartsMergePopup/Merge"));
        Merge();
        game.AssertToast("Choose a part first.");

        // The first part tapped becomes the base and sets what may join it, so the MedicFrame in
        // "other" drops out of the list while the worn part stays.
        game.TapParts(spares[0], spares[1]);
        Assert.Equal([worn, .. spares], Inventory().Select(slot => slot.PartsData));
        Assert.False(game.LooksReady("UI_PartsMergePopup/Merge"));
        Merge();
        game.AssertNotEnough();

        game.TapParts(spares[2]);
        Assert.True(game.LooksReady("UI_PartsMergePopup/Merge"));
        Assert.True(Inventory()[0].IsLock);
        // Emptying this place releases spares[1] and makes room for the worn part. The merge then
        // uses up spares[0], spares[2] and worn: level 3 comes from the base, isEquipped from a
        // part that was mere material.
        game.Tap("Places/Place");
        game.TapParts(worn);
        Merge();
        game.TakeRewards();

        Assert.Equal([spares[1], other], Frames[..^1]);
        Assert.Equivalent(
            new { id = ScrapFrame, grade = ItemGrade.Great, level = 3, isEquipped = true, isNew = false }, Frames[^1]);
    }

    [Fact]
    public void AlloysStandInForPartsOfTheirKindAndGrade()
    {
        var epic = AddFrame(MedicFrame, ItemGrade.Epic, upgrade: 1);
        Own(ItemKind.Frame_Material_Epic, 3);
        Own(ItemKind.Tire_Material_Epic, 3);
        OpenMerge();
        game.TapParts(epic);
        game.Tap("ShowAlloys");

        // AsEnumerable picks LINQ's Reverse, because the list's own Reverse works in place and
        // returns nothing. The tire alloy is thus clicked before the frame alloy, and it must not
        // take a place.
        foreach (var alloy in Alloys().AsEnumerable().Reverse())
        {
            game.Click(alloy);
            game.ClickAt(Vector2.One);
        }

        Merge();
        game.TakeRewards();

        Assert.Equal((1, 3), (Owned(ItemKind.Frame_Material_Epic), Owned(ItemKind.Tire_Material_Epic)));
        Assert.Equal(ItemGrade.Legendary, Frames[^1].grade);
        Assert.Equal([(1, false), (3, false)], Alloys().Select(slot => (slot.ItemValue, slot.IsSelected || slot.IsLock)));
    }

    [Fact]
    public void ABaseWithoutARecipeTakesNoMaterialAndALegendaryIsNoBase()
    {
        var (myth, spare, legend) =
            (AddFrame(MedicFrame, ItemGrade.Myth), AddFrame(MedicFrame), AddFrame(MedicFrame, ItemGrade.Legendary));
        OpenMerge();

        // The legendary is passed over, which leaves the myth as the base, and the spare tapped
        // after it must stay unselected. Four frames remain: the starting one and the three added
        // here.
        game.TapParts(legend, myth, spare);
        Merge();

        game.AssertNotEnough();
        Assert.Equal([myth], Inventory().Where(slot => slot.IsSelected).Select(slot => slot.PartsData));
        Assert.Equal(4, Frames.Count);
    }

    [Fact]
    public void ChoosingWhileALongInventoryIsStillBeingListedOffersOnlyFitParts()
    {
        var worn = Frames.Single();
        for (var i = 0; i < 300; i++)
        {
            UserDataManager.AddParts(i == 0 ? ScrapFrame : MedicFrame, PartsType.Frame, ItemGrade.Normal, isSave: false);
        }

        OpenMerge();
        // Showing the popup again and stepping a single frame puts the tap in the middle of the
        // listing. With 299 unfit frames still arriving, slots added after the tap have to be
        // filtered too.
        Popup<UI_PartsMergePopup>().Show();
        game.Step();
        game.TapParts(worn);

        Assert.Equal([ScrapFrame, ScrapFrame], Inventory().Select(slot => slot.PartsData!.id));
    }

    [Fact]
    public void MergeAllMakesOnePassWithTheHighestLevelsAsBases()
    {
        var worn = Frames.Single();
        PartsData[] medics =
            [AddFrame(MedicFrame), AddFrame(MedicFrame, level: 2), AddFrame(MedicFrame, level: 3), AddFrame(MedicFrame, level: 5)];
        PartsData[] greats = [AddFrame(MedicFrame, ItemGrade.Great, level: 6), AddFrame(MedicFrame, ItemGrade.Great, level: 6)];
        OpenMerge();

        game.Tap("MergeAll");
        game.TakeRewards();
        // The level 5 medic is the base and the two lowest levels are its material, so the level 3
        // one is left. Its result makes a third Great medic, yet the three stay unmerged until the
        // next press, which turns them into the one Rare.
        Assert.Equal([worn, medics[2], .. greats], Frames[..^1]);
        Assert.Equal((ItemGrade.Great, 5), (Frames[^1].grade, Frames[^1].level));

        game.Tap("MergeAll");
        game.TakeRewards();
        game.Tap("MergeAll");
        game.AssertNotEnough();
        Assert.Equal([ItemGrade.Normal, ItemGrade.Normal, ItemGrade.Rare], Frames.Select(part => part.grade));
    }

    /// <summary>
    /// A UI_PartsSlot is found by the search for UI_ItemSlot as well, so it has to be filtered out
    /// to leave the alloys.
    /// </summary>
    private static List<UI_ItemSlot> Alloys() =>
        [.. Popup<UI_PartsMergePopup>().GetAllInChildren<UI_ItemSlot>().Where(slot => slot is not UI_PartsSlot)];

    private void OpenMerge()
    {
        game.OpenGarage();
        game.Tap("Body/Merge");
    }

    /// <summary>
    /// The popup's name in the path tells this button from "Body/Merge", which opens the popup.
    /// </summary>
    private void Merge() => game.Tap("UI_PartsMergePopup/Merge");
}
