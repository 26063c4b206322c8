using Rimfall.Foundation;
using Rimfall.Kinds;
using Rimfall.Localization;
using Rimfall.Progress;

namespace Rimfall.Tests.Foundation;

public sealed class PopupTests : IDisposable
{
    private readonly GameDriver game = ManagedGame.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void PopupsStackBlockWhatIsBehindAndCloseWithEscapeByTheirFlags()
    {
        var languages = game.Open<UI_LanguagePopup>(popup => popup.Show());
        var answer = "";
        var dialog = game.Open<UI_ConfirmPopup>(
            popup => popup.Show("Common_Warning", "Common_Save_Des", "Common_Confirm", "Common_No",
                () => answer = "yes", () => answer = "no"));
        var toast = game.Open<ToastMassage>(popup => popup.Show("Hello"));
        Assert.False(game.CanClick("Korean"));
        Assert.True(game.CanClick("Cancel"));

        game.Press(Key.Escape);
        game.Press(Key.Escape);
        Assert.Equal((false, true, true), (toast.IsOpen, dialog.IsOpen, languages.IsOpen));

        game.Click("Cancel");
        Assert.Equal("no", answer);
        LoadingManager.Current.ShowWait();
        game.Press(Key.Escape);
        Assert.True(UIManager.Instance.IsDontTouchField());

        LoadingManager.Current.HideWait();
        game.Press(Key.Escape);
        Assert.False(UIManager.Instance.IsOpenPopup());
    }

    [Fact]
    public void ASecondToastReplacesTheFirstAndStartsItsTimeAgain()
    {
        ToastMassage.OpenWith("First");
        game.Run(1.5f);
        ToastMassage.OpenLocalized("Common_Copy_Pid");
        game.Run(1.5f);
        Assert.Equal(["Player ID copied."], game.VisibleTexts());

        game.Run(0.6f);
        Assert.Equal(0, UIManager.Instance.CountOpenPopup());
    }

    [Fact]
    public void RewardsAppearInOrderOverOneSecondAndOnlyThenCanBeClosed()
    {
        var gold = new ResourceData { itemId = (int)ItemKind.Gold, itemValue = 1234567 };
        var rewards = game.Open<UI_GetRewardPopup>(popup => popup.Show([gold], [new PartsData { id = 5101, level = 3 }]));
        game.Click("Close");
        game.Press(Key.Escape);
        Assert.Contains("x1,234,567", game.VisibleTexts());
        Assert.DoesNotContain("Lv.3", game.VisibleTexts());

        game.Run(0.8f);
        Assert.Contains("Lv.3", game.VisibleTexts());
        game.Click("Close");
        Assert.False(rewards.IsOpen);

        game.Open<UI_GetRewardPopup>(popup => popup.Show([], []));
        Assert.Empty(rewards.GetAllInChildren<UI_ItemSlot>());
        game.Press(Key.Escape);
        Assert.False(rewards.IsOpen);
    }

    [Fact]
    public void ChoosingALanguageAppliesItAndItsSlotIsThenDead()
    {
        var languages = game.Open<UI_LanguagePopup>(popup => popup.Show());
        game.Click("Korean");
        Assert.Equal((LocalizationLanguage.KO, false), (LocalizationManager.Instance.CurrentLanguage, languages.IsOpen));

        game.Open<UI_LanguagePopup>(popup => popup.Show());
        Assert.Equal((false, true), (game.CanClick("Korean"), game.CanClick("English")));
        Assert.Equal(["English", "日本語", "한국어", "繁體中文", "언어"], game.VisibleTexts());
    }

    [Fact]
    public void ANewCharacterIsAnnouncedByName()
    {
        var announcement = game.Open<UI_GetCharacterPopup>(popup => popup.Show(CharacterType.LadySmile));
        Assert.Contains("MIRA", game.VisibleTexts());

        game.Click("Close");
        Assert.False(announcement.IsOpen);
    }

    [Fact]
    public void ThePauseSheetStopsTimeSwitchesSoundAndLeadsBackToTheLobby()
    {
        Clock.Scale = 0.2f;
        game.Open<UI_PuasePopup>(popup => popup.Show());
        game.Press(Key.Escape);
        game.Click("Music");
        Assert.Equal((0, false, true), (Clock.Scale, SoundManager.Instance.GetBGM(), SoundManager.Instance.GetSFX()));
        Assert.NotNull(game.FindUi("Music/Muted"));

        game.Click("Continue");
        Assert.Equal(1, Clock.Scale);

        game.Open<UI_PuasePopup>(popup => popup.Show());
        game.Click("Lobby");
        game.RunUntil(() => Scenes.CurrentName == "LobbyScene", within: 1);
    }

    [Fact]
    public void APopupThatDiesWithItsSceneLeavesTheOpenList()
    {
        ManagedGame.SpawnOnCanvas("Popups/UI_LanguagePopup").Require<UI_BasePopup>().Open();
        Assert.Equal(1, UIManager.Instance.CountOpenPopup());

        game.LoadScene("TitleScene");
        Assert.Equal(0, UIManager.Instance.CountOpenPopup());
    }
}
