/*
 * Checks the popups over the shipped managers: their stacking, what they block, how Escape and
 * buttons close them, and what their actions change. A test usually opens a popup through
 * game.Open, which also waits 0.3 s for it to pop in, and goes straight to UIManager or the
 * popup's own opener where that wait would blur the timing. Results are read from the popup, from
 * UIManager's list of open popups or from the visible texts.
 */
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
        // The dialog covers the language buttons, while the toast, though opened last, leaves the
        // dialog's own buttons within reach.
        Assert.False(game.CanClick("Korean"));
        Assert.True(game.CanClick("Cancel"));

        // The first press takes the toast. The second meets the dialog, which refuses Escape and
        // also shields the language popup beneath it.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        Assert.Equal((false, true, true), (toast.IsOpen, dialog.IsOpen, languages.IsOpen));

        game.Click("Cancel");
        Assert.Equal("no", answer);
        LoadingManager.Current.ShowWait();
        game.Press(Key.Escape);
        Assert.True(UIManager.Instance.IsDontTouchField());

        // With the wait gone and the dialog answered, Escape reaches the language popup, the last
        // one open.
        LoadingManager.Current.HideWait();
        game.Press(Key.Escape);
        Assert.False(UIManager.Instance.IsOpenPopup());
    }

    [Fact]
    public void ReopeningBringsAPopupForwardAndClosingAllLeavesARevealRunning()
    {
        var languages = game.Open<UI_LanguagePopup>(popup => popup.Show());
        var dialog = game.Open<UI_ConfirmPopup>(popup => popup.Show("Common_Warning", "Common_Save_Des", "Common_Confirm", "Common_No"));
        game.Open<UI_LanguagePopup>(popup => popup.Show());
        // Opening it again yields the same object, moved to the last place among its siblings, so
        // the next Escape takes it before the dialog that was opened later.
        Assert.Same(languages.Owner, languages.Owner.Parent!.Children.Last());
        game.Press(Key.Escape);
        Assert.Equal((false, true), (languages.IsOpen, dialog.IsOpen));

        // GetPopup accepts a base type and finds the open dialog, whereas IsOpenPopup matches the
        // exact type and so answers false for the base.
        Assert.Same(dialog, UIManager.Instance.GetPopup<UI_BasePopup>());
        Assert.False(UIManager.Instance.IsOpenPopup<UI_BasePopup>(out _));
        Assert.True(UIManager.Instance.IsOpenPopup<UI_ConfirmPopup>(out _));

        // Opened without letting time pass, so the second of the two rewards is still to come when
        // everything is closed. That keeps this popup open, while the dialog and the toast go,
        // which leaves a count of 1.
        var rewards = UIManager.Instance.OpenPopup<UI_GetRewardPopup>()!;
        rewards.Show([new ResourceData { itemId = (int)ItemKind.Gold, itemValue = 5 }, new ResourceData { itemId = (int)ItemKind.Dia, itemValue = 5 }]);
        ToastMassage.OpenWith("Hello");
        UIManager.Instance.CloseAllPopup();
        Assert.Equal((1, true), (UIManager.Instance.CountOpenPopup(), rewards.IsOpen));
    }

    [Fact]
    public void AConfirmActionThatAsksAgainIsClosedWithTheFirstAnswer()
    {
        var asked = 0;
        void Ask() => UIManager.Instance.OpenPopup<UI_ConfirmPopup>()!
            .Show("Common_Warning", "Common_Save_Des", "Common_Confirm", "Common_No", () =>
            {
                // Confirming asks again in the same popup while the first answer is still being
                // handled. The popup closes after the action and takes the new question with it,
                // so the count stops at 1.
                if (asked++ == 0)
                {
                    Ask();
                }
            });
        Ask();
        game.Run(0.3f);
        game.Click("Confirm");
        Assert.Equal((1, false), (asked, UIManager.Instance.IsOpenPopup()));
    }

    [Fact]
    public void ASecondToastReplacesTheFirstAndStartsItsTimeAgain()
    {
        ToastMassage.OpenWith("First");
        game.Run(1.5f);
        ToastMassage.OpenLocalized("Common_Copy_Pid");
        // At 3 s the second toast has been up for 1.5 s and still shows. Had it kept the first
        // one's time it would be gone, since at 3.6 s, 2.1 s after its own start, it is.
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
        // At 0.3 s the gold is visible but the part is not, so neither the click nor Escape may
        // close the popup yet.
        game.Click("Close");
        game.Press(Key.Escape);
        Assert.Contains("x1,234,567", game.VisibleTexts());
        Assert.DoesNotContain("Lv.3", game.VisibleTexts());

        // This brings the total to 1.1 s, past the one-second reveal.
        game.Run(0.8f);
        Assert.Contains("Lv.3", game.VisibleTexts());
        game.Click("Close");
        Assert.False(rewards.IsOpen);

        game.Open<UI_GetRewardPopup>(popup => popup.Show([], []));
        // With nothing to reveal, the popup can be closed at once. The earlier reference serves
        // here only as long as UIManager reopens the same instance.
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
        // The language names keep their own script, while the title follows the language just
        // chosen.
        Assert.Equal(["English", "日本語", "한국어", "繁體中文", "언어"], game.VisibleTexts());
    }

    [Fact]
    public void ANewCharacterIsAnnouncedByName()
    {
        var announcement = game.Open<UI_GetCharacterPopup>(popup => popup.Show(CharacterType.LadySmile));
        // The text is the character's display name, not the name of the enum member.
        Assert.Contains("MIRA", game.VisibleTexts());

        game.Click("Close");
        Assert.False(announcement.IsOpen);
    }

    [Fact]
    public void ThePauseSheetStopsTimeSwitchesSoundAndLeadsBackToTheLobby()
    {
        Clock.Scale = 0.2f;
        game.Open<UI_PuasePopup>(popup => popup.Show());
        // Escape must not close the sheet: the clicks that follow still need it, and time stays at
        // 0.
        game.Press(Key.Escape);
        game.Click("Music");
        Assert.Equal((0, false, true), (Clock.Scale, SoundManager.Instance.GetBGM(), SoundManager.Instance.GetSFX()));
        Assert.NotNull(game.FindUi("Music/Muted"));

        game.Click("Continue");
        // Continue sets the scale to 1 and does not bring back the 0.2 from before the pause.
        Assert.Equal(1, Clock.Scale);

        game.Open<UI_PuasePopup>(popup => popup.Show());
        game.Click("Lobby");
        // The sheet has stopped game time, and the change of scene must still finish.
        game.RunUntil(() => Scenes.CurrentName == "LobbyScene", within: 1);
    }

    [Fact]
    public void APopupThatDiesWithItsSceneLeavesTheOpenList()
    {
        // Spawned on a canvas of the current scene instead of through UIManager, so it is
        // destroyed with that scene although Open has listed it.
        ManagedGame.SpawnOnCanvas("Popups/UI_LanguagePopup").Require<UI_BasePopup>().Open();
        Assert.Equal(1, UIManager.Instance.CountOpenPopup());

        game.LoadScene("TitleScene");
        Assert.Equal(0, UIManager.Instance.CountOpenPopup());
    }
}
