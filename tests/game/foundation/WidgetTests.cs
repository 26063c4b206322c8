/*
 * Spawns widgets on a canvas in a running game, works them with pointer and keys, and checks what
 * the player would see or trigger. The game starts with small SVG and YAML files under Things/,
 * which the tests spawn by path beside the Widgets/ that the game has. Animation and layout need
 * frames, so a test calls Run or Step between an input and the reading of its effect. Each test
 * case has its own game, which Dispose ends.
 */
using System.Globalization;
using Rimfall.Foundation;
using Rimfall.Kinds;
using Rimfall.Progress;
using Rimfall.UI.Lobby;

namespace Rimfall.Tests.Foundation;

public sealed class WidgetTests : IDisposable
{
    private const int Gold = (int)ItemKind.Gold;
    private const int Dia = (int)ItemKind.Dia;

    /// <summary>
    /// Several tests depend on the numbers in these files: the 200 by 100 picture and the box rules
    /// give the fitted sizes, and the grid's cell and column count give its positions. Change them
    /// together with the expectations.
    /// </summary>
    private readonly GameDriver game = ManagedGame.Start(
        ("Things/Wide.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100"/>"""),
        ("Things/Boxes.yaml", """
            children:
              Plain: {UiRect: , Image: , UIImage: {baseSize: 100}}
              Ruled: {UiRect: , Image: , UIImage: {baseSize: 100, useMinSize: true, minSizeElements: [{max: 300, setSize: 20}]}}
              TooBig: {UiRect: , Image: , UIImage: {baseSize: 100, useMinSize: true, minSizeElements: [{max: 300, setSize: 80}]}}
              Free: {UiRect: , Image: , UIImage: }
            """),
        ("Things/Pad.yaml", "{UiRect: {size: 200}, Image: , UI_EventHandler: }"),
        ("Things/Assisted.yaml", "{use: Widgets/Tab, ToggleAssist: {transformScale: .}}"),
        ("Things/List.yaml", """
            use: Widgets/ScrollRow
            with: {size: [400, 200]}
            children:
              Content:
                children: {A: {use: Widgets/Button}, B: {use: Widgets/Button}, C: {use: Widgets/Button}}
            """),
        ("Things/Grid.yaml", """
            UiRect: {size: 400}
            GridLayoutGroupCenter: {cell: 100, columns: 3, align: center}
            children: {A: {Image: }, B: {Image: }, C: {Image: }, D: {Image: }, E: {Image: }}
            """));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, 0.95f, 1)]
    [InlineData(false, 1, 0)]
    public void AButtonShrinksAndFiresOnlyWhileInteractable(bool interactable, float pressedScale, int expectedClicks)
    {
        var button = ManagedGame.SpawnOnCanvas("Widgets/Button").Require<UIButton>();
        var face = button.Owner.Child("Face")!;
        var clicks = 0;
        button.onClick += () => clicks++;
        button.interactable = interactable;
        // Game time stands still from here on, so the shrinking below passes only if the button
        // animates regardless of the clock's scale, as it must in a paused game.
        Clock.Scale = 0;

        game.PointerDown(button.Owner.Position.XY());
        Assert.Equal(interactable, SoundManager.Instance.IsPlayEffect("sfx_common_button"));
        game.Run(0.1f);
        Assert.Equal(pressedScale, face.LocalScale.X, 3);
        game.PointerUp();
        game.Run(0.1f);
        Assert.Equal((1, expectedClicks, !interactable), (face.LocalScale.X, clicks, button.GetCover()));
    }

    [Fact]
    public void ADragThatStartsOnAButtonScrollsItsListAndIsNoClick()
    {
        var button = ManagedGame.SpawnOnCanvas("Things/List").GetInChildren<UIButton>()!;
        var clicks = 0;
        button.onClick += () => clicks++;
        // The list places its buttons during a frame; read before it, the start of the drag could
        // miss the button.
        game.Step();
        var start = button.Owner.Position.XY();

        game.Drag(start, start - new Vector2(150, 0));
        game.Run(0.1f);

        // Content follows the pointer to the left. More than 100 of the 150 dragged is enough, so
        // the exact distance at which a drag begins does not matter.
        Assert.True(button.Owner.Position.X < start.X - 100);
        Assert.Equal((0, 1), (clicks, button.Owner.Child("Face")!.LocalScale.X));
    }

    [Fact]
    public void AnEventRelayReportsAHoldEveryFrameUntilTheRelease()
    {
        var relay = ManagedGame.SpawnOnCanvas("Things/Pad").Require<UI_EventHandler>();
        var log = "";
        relay.OnPointerDownHandler = () => log += "v";
        relay.OnPressedHandler = () => log += ".";
        relay.OnPointerUpHandler = () => log += "^";
        relay.OnClickHandler = () => log += "!";

        game.PointerDown(relay.Owner.Position.XY());
        game.Step(3);
        game.PointerUp();
        game.Step(3);

        // The press comes first, then a dot for each frame held, then the release and last the
        // click. The frame of the press or release may add a fourth dot to the three steps; the
        // frames after the release must add none.
        Assert.Matches(@"^v\.{3,4}\^!$", log);
    }

    [Fact]
    public void AnAssistedToggleTakesTheSizeOfItsState()
    {
        var toggle = ManagedGame.SpawnOnCanvas("Things/Assisted");
        game.Run(0.5f);
        // Off is 0.96 and on is 1.06; the half second before each check lets the change of size
        // finish.
        Assert.Equal(0.96f, toggle.LocalScale.X, 3);

        game.Click(toggle);
        game.Run(0.5f);
        Assert.Equal(1.06f, toggle.LocalScale.X, 3);
    }

    [Fact]
    public void ALockedSlotStillShowsItsTooltipUntilTheNextPress()
    {
        var slot = ManagedGame.SpawnOnCanvas("Widgets/ItemSlot").Require<UI_ItemSlot>();
        var clicks = 0;
        slot.OnClickEvent = _ => clicks++;
        slot.Set(Gold, 0);
        slot.Lock(true);
        game.Click(slot);
        Assert.Equal(0, clicks);
        Assert.Contains("GOLD", game.VisibleTexts());

        // A key that has nothing to do with the slot closes the tooltip too. No text at all may
        // remain, so a slot with an amount of 0 shows no number either.
        game.Press(Key.A);
        Assert.Empty(game.VisibleTexts());

        // Set also lifts the lock: the next click counts although nothing calls Lock(false).
        slot.Set(Gold, 5);
        game.Click(slot);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Positions are shares of the screen: the middle, close to the top, close to the bottom left
    /// corner and close to the right edge, where the tooltip has to move aside to stay visible.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.5f, 0.96f)]
    [InlineData(0.03f, 0.08f)]
    [InlineData(0.98f, 0.5f)]
    public void ATooltipSitsBesideWhatItExplainsAndPointsAtIt(float x, float y)
    {
        var slot = ManagedGame.SpawnOnCanvas("Widgets/ItemSlot").Require<UI_ItemSlot>();
        slot.Set(Dia, 5);
        slot.Owner.Position = new Vector3(Canvas.ScreenSize * new Vector2(x, y), 0);
        game.Click(slot);
        game.Step();

        var tip = Scenes.Find<UI_ToolTip>()!.Rect().WorldBounds;
        var pointer = Scenes.Find<UI_ToolTip>()!.Owner.Child("Pointer")!.Rect().WorldBounds;
        var pointed = slot.Rect().WorldBounds;
        // The two edges that face each other across the gap: near is the slot's, far the
        // tooltip's. With the tooltip below the slot, near is the higher one, hence the Min and
        // Max in the last check.
        var (near, far) = tip.Bottom >= pointed.Top ? (pointed.Top, tip.Bottom) : (pointed.Bottom, tip.Top);
        Assert.True(Rect.FromSize(Vector2.Zero, Canvas.ScreenSize).Contains(tip.Min) && tip.Max.X <= Canvas.ScreenSize.X
            && tip.Max.Y <= Canvas.ScreenSize.Y, $"{tip} is off the screen");
        Assert.False(tip.Overlaps(pointed));
        Assert.InRange(pointer.Center.X, pointed.Left, pointed.Right);
        Assert.True(pointer.Center.Y >= Math.Min(near, far) && pointer.Center.Y <= Math.Max(near, far), $"{pointer} {pointed} {tip}");
    }

    [Fact]
    public void SlotsReadTheSameInEveryLanguageAndAMythPartFallsBackToItsPlainIcon()
    {
        game.Relaunch(options => options with { Culture = CultureInfo.GetCultureInfo("de-DE") });
        var slot = ManagedGame.SpawnOnCanvas("Widgets/ItemSlot").Require<UI_ItemSlot>();
        slot.Set(Gold, 1234567);
        // German grouping would give 1.234.567, so the slot's amount does not follow the player's
        // culture.
        Assert.Contains("x1,234,567", game.VisibleTexts());

        var part = ManagedGame.SpawnOnCanvas("Widgets/PartsSlot").Require<UI_PartsSlot>();
        part.Set(new PartsData { id = 5101, grade = ItemGrade.Myth });
        var images = part.GetAllInChildren<Image>().Select(image => image.Sprite?.Name).ToList();
        Assert.Contains("Part_ScrapFrame", images);
        Assert.Contains("H_ui_box_item_bg_04", images);
        Assert.Contains("H_ui_parts_type_Frame", images);
    }

    /// <summary>
    /// With a slash, both amounts are shortened and only the owned one turns red; without it, the
    /// required amount is written in full, as 1500 is. Owning exactly the required 100 is enough.
    /// </summary>
    [Theory]
    [InlineData(Gold, 100, 100, false, "100")]
    [InlineData(Gold, 100, 101, false, "<color=#FF0000>101</color>")]
    [InlineData(Gold, 1234, 1000, true, "1.2K/1K")]
    [InlineData(Gold, 900, 1000, true, "<color=#FF0000>900</color>/1K")]
    [InlineData(Dia, 200, 1500, false, "<color=#FF0000>1500</color>")]
    public void ACostFollowsWhatThePlayerOwns(int item, int owned, int required, bool isSlash, string expected)
    {
        var cost = ManagedGame.SpawnOnCanvas("Widgets/Cost").Require<UI_CostGroup>();
        UserDataManager.RemoveResources(item);
        cost.Set(item, required, isSlash);

        // The amount arrives after Set, so the label and IsCostEnough must follow the player's
        // holdings by themselves. Emptying them beforehand makes the total exactly the owned
        // number.
        UserDataManager.AddResources(item, owned);
        Assert.Equal((expected, owned >= required), (cost.GetInChildren<Label>()!.Text, cost.IsCostEnough));
    }

    [Fact]
    public void ASpriteIsFittedIntoItsBoxUnlessASizeRuleFits()
    {
        var images = ManagedGame.SpawnOnCanvas("Things/Boxes").GetAllInChildren<UIImage>();
        images.ForEach(image => image.sprite = Resources.Load<Sprite>("Things/Wide"));

        // The picture is 200 by 100. Plain scales it into 100, giving 100 by 50. Ruled sets the
        // shorter side to 20, giving 40 by 20. TooBig would become 160 by 80, which exceeds its
        // box of 100, so the plain fit stays. Free has no base size and keeps the picture's own.
        Assert.Equal([new(100, 50), new(40, 20), new(100, 50), new Vector2(200, 100)], images.Select(image => image.Rect().Size));
    }

    [Fact]
    public void TheLastRowOfACentredGridIsCentred()
    {
        var grid = ManagedGame.SpawnOnCanvas("Things/Grid");
        game.Step();

        // Five cells of 100 in three columns: the full row sits at -100, 0 and 100, and the
        // remaining two are centred by themselves at -50 and 50.
        Assert.Equal([-100, 0, 100, -50, 50], grid.Children.Select(cell => cell.LocalPosition.X));
    }
}
