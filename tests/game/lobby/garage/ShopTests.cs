/*
 * Checks buying, drawing and scrolling in the shop by playing it through its UI. Each test starts
 * and disposes its own game, sets the balance with Own, which replaces the amount rather than
 * adding to it, opens a popup and taps. The outcome is read from the owned amounts, the visible
 * texts and the sent events, so a charge without a grant, or a grant without a charge, shows up.
 */
using Rimfall.Tests.Foundation;
using static Rimfall.Tests.Lobby.GarageSteps;

namespace Rimfall.Tests.Lobby;

public class ShopTests
{
    private const string Confirm = "UI_ConfirmPopup/Confirm";

    [Fact]
    public void AProductIsPaidOnceBeforeItIsGrantedAndBackedUp()
    {
        using var game = ManagedGame.Start();
        game.LogIn();
        Own(ItemKind.Dia, 100);
        OpenShop(game);
        // The cancelled first attempt must cost nothing. Of 100 Dia, one purchase at 30 leaves 70
        // and grants 10 scrolls, whereas a double click that counted twice would leave 40 and 20.
        game.Tap("Product/Buy", "UI_ConfirmPopup/Cancel", "Product/Buy");

        game.DoubleClick(Confirm);
        game.TakeRewards();
        Assert.Equal((70, 10), (Owned(ItemKind.Dia), Owned(ItemKind.Frame_Scroll)));

        // Wiping the local balance first proves that the 70 seen below comes from the backup: the
        // download and then LoadDatas have to bring it back.
        Own(ItemKind.Dia, 0);
        Assert.Equal(200, (int)game.Await(UserDataManager.DownloadCloudDatas(afterLogin: false)));
        UserDataManager.LoadDatas();
        Assert.Equal((70, 10), (Owned(ItemKind.Dia), Owned(ItemKind.Frame_Scroll)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AProductThatCannotBePaidIsRefused(bool spentWhileAsked)
    {
        using var game = ManagedGame.Start();
        // The price is 30, so 29 is one short and the purchase is refused at the first tap. With
        // 30 the confirmation opens, and the balance drops to 29 behind it, so the price has to be
        // checked again on Confirm.
        Own(ItemKind.Dia, spentWhileAsked ? 30 : 29);
        OpenShop(game);

        game.Tap("Product/Buy");
        if (spentWhileAsked)
        {
            Own(ItemKind.Dia, 29);
            game.Tap(Confirm);
        }

        game.AssertToast("You can't buy that right now.");
        Assert.Equal((29, 0), (Owned(ItemKind.Dia), Owned(ItemKind.Frame_Scroll)));
    }

    /// <summary>It lists two items but grades only one, so its grant breaks off after the first.</summary>
    [Fact]
    public void AProductWhoseGrantBreaksOffIsToldAsNotMadeAndCostsNothing()
    {
        const string header = "Id,StringId,Title,SubTitle,ImageId,ShopType,PriceType,BuyPrice,BuyItem,BuyItemValue,BuyItemGrade,"
            + "PrefabName,MultipleValue,Order,ShowUI";
        // Two item ids and two amounts stand against the single grade "Great", so looking up the
        // second item's grade runs out of range. That is the error the driver is told to tolerate.
        const string product = "1,Scrolls,Shop_Product_AllScrolls,,Shop_Scrolls,GoodsShop,Item,30,201|202,10|10,Great,,,1,true";
        using var game = ManagedGame.Start(("TableData/ShopProductList.csv", $"{header}\n{product}\n"));
        game.LogIn();
        game.TolerateErrors("Index was out of range");
        Own(ItemKind.Dia, 100);
        OpenShop(game);

        game.Tap("Product/Buy", Confirm);

        var texts = game.VisibleTexts().ToList();
        var isToldAsNotMade = texts.Exists(text => text.Contains("none of it was kept", StringComparison.Ordinal));
        Assert.True(isToldAsNotMade && !texts.Contains("Purchase complete."), string.Join(" | ", texts));
        Assert.False(UIManager.Instance.IsOpenPopup<UI_GetRewardPopup>(out _));
        // The balance is whole again, and the 10 scrolls of the first item, which could have been
        // granted before the break, are gone too.
        Assert.Equal((100, 0, 0), (Owned(ItemKind.Dia), Owned(ItemKind.Frame_Scroll), Owned(ItemKind.Fender_Scroll)));
        Assert.Empty(game.SentEvents("shop_buysuccess"));
    }

    /// <summary>
    /// A draw costs 100 and ten cost 1000, with no discount. Each button is tried one Dia short and
    /// at the exact price: 999 leaves DrawTen unready and the balance untouched, 1000 gives 10
    /// parts and leaves 0.
    /// </summary>
    [Theory]
    [InlineData("DrawOne", 99, 0)]
    [InlineData("DrawOne", 100, 1)]
    [InlineData("DrawTen", 999, 0)]
    [InlineData("DrawTen", 1000, 10)]
    public void TheDrawInTheShopIsNeverFree(string button, int dia, int drawn)
    {
        using var game = ManagedGame.Start();
        Own(ItemKind.Dia, dia);
        var before = UserDataManager.GetParts().Count;
        OpenShop(game);
        Assert.Equal(drawn > 0, game.LooksReady(button));

        game.Tap(button);

        Assert.Equal((drawn, dia - 100 * drawn), (UserDataManager.GetParts().Count - before, Owned(ItemKind.Dia)));
        Assert.Null(game.FindUi($"{button}/RedDot"));
        if (drawn == 0)
        {
            game.AssertToast("Not enough Star Gems.");
        }
    }

    [Fact]
    public void ADoubleClickDrawsOnceAndEachPartIsReported()
    {
        using var game = ManagedGame.Start();
        Assert.Empty(game.SentEvents("shop_buysuccess"));
        // Enough for two rounds of ten, so a balance of 1000 shows that the second click was
        // ignored and not merely unaffordable.
        Own(ItemKind.Dia, 2000);
        game.Open<UI_PartsGachaPopup>(popup => popup.Show());

        game.DoubleClick("DrawTen");

        Assert.Equal(1000, Owned(ItemKind.Dia));
        // Waits for the reports instead of asserting at once, since they need not have gone out by
        // the end of the click. Ten are expected, one for each part drawn.
        game.RunUntil(() => game.SentEvents("shop_buysuccess").Count(body => body.Contains("PartsShop")) == 10);
    }

    [Fact]
    public void TheOddsGoAtTheNextClickWhichBuysNothing()
    {
        using var game = ManagedGame.Start();
        Own(ItemKind.Dia, 100);
        game.Open<UI_PartsGachaPopup>(popup => popup.Show());

        game.Tap("Info");
        var odds =
            game.VisibleTexts().Where(text => text.EndsWith('%')).Sum(text => float.Parse(text[..^1], CultureInfo.InvariantCulture));
        // Clicks the spot where DrawOne lies, so that whatever is on top there receives the click.
        // The 100 Dia would pay for a draw, which makes the unchanged balance meaningful.
        game.ClickAt(game.FindUi("DrawOne")!.Rect().WorldBounds.Center);

        Assert.Equal(100, odds, 0.1f);
        Assert.Null(game.FindUi("Odds"));
        Assert.Equal(100, Owned(ItemKind.Dia));
    }

    [Fact]
    public void TheShopOpensAtTheAskedSectionEveryTimeAndItsTabsFollowTheWheel()
    {
        using var game = ManagedGame.Start();
        // The second visit catches a shop that scrolls to the asked section just the first time it
        // is shown.
        for (var visit = 0; visit < 2; visit++)
        {
            UIManager.Instance.CloseAllPopup();
            var shop = game.Open<UI_ShopPopup>(popup => popup.Show(true, ShopType.CashShop));
            game.Run(0.5f);

            var first =
                shop.GetAllInChildren<UI_ShopProductSlot>().First(card => card.ShopProductList!.ShopType == ShopType.CashShop);
            var (card, shelf) = (first.Rect().WorldBounds, game.FindUi("Shelf")!.Rect().WorldBounds);
            Assert.True(card.Left >= shelf.Left && card.Right <= shelf.Right, $"The first gold card is not whole in view at {card}.");
        }

        // The lit marker sits under the tab it lights, so its parent's name tells which section
        // the wheel has reached.
        game.Wheel(40, Canvas.ScreenSize / 2);
        game.Run(1);
        Assert.Equal("Goods", game.FindUi("Tabs/Lit")!.Parent!.Name);
    }

    [Theory]
    [InlineData("drag", -300, 40)]
    [InlineData("drag", -700, 5)]
    [InlineData("drag", -5000, 5)]
    [InlineData("drag", 180, 30)]
    [InlineData("wheel", 1, 0)]
    [InlineData("wheel", 3, 0)]
    [InlineData("wheel", -2, 0)]
    [InlineData("tab", 0, 0)]
    public void TheShelfComesToRestOnWholeCards(string how, float by, int frames)
    {
        using var game = ManagedGame.Start();
        game.Open<UI_ShopPopup>(popup => popup.Show(true, ShopType.CashShop));
        game.Run(0.6f);
        var shelf = game.FindUi("Shelf")!.Rect().WorldBounds;

        switch (how)
        {
            case "drag":
                game.Drag(shelf.Center, shelf.Center + new Vector2(by, 0), frames);
                break;
            case "wheel":
                game.Wheel(by, shelf.Center);
                break;
            default:
                game.Tap("Tabs/Goods");
                break;
        }

        // Gives the shelf time to come to rest, as the bounds below are compared with its edges
        // without any tolerance.
        game.Run(2);

        var cards = game.FindUi("Shelf/Content")!.Children.Where(card => card.Active).Select(card => card.Rect().WorldBounds).ToList();
        // A card may lie wholly left of the shelf, wholly right of it or wholly inside. Touching
        // an edge counts as outside or inside, not as cut.
        Assert.All(cards, card => Assert.True(
            card.Right <= shelf.Left || card.Left >= shelf.Right || (card.Left >= shelf.Left && card.Right <= shelf.Right),
            $"A card at {card.Left}..{card.Right} is cut by the shelf's edge at {shelf.Left}..{shelf.Right}."));
        var whole = cards.FindAll(card => card.Left >= shelf.Left && card.Right <= shelf.Right);
        // The whole cards must also fill the shelf to within 40 units of its width, so an empty or
        // half-empty view does not pass.
        Assert.InRange(whole.Max(card => card.Right) - whole.Min(card => card.Left), shelf.Width - 40, shelf.Width);
    }

    private static void OpenShop(GameDriver game) => game.Open<UI_ShopPopup>(popup => popup.Show(false, ShopType.GoodsShop));
}
