/*
 * Shows the badge that matches a landing's grade and hides the others. Init comes before Landing,
 * as it fetches the animators that Landing plays and leaves the badges hidden.
 */
namespace Rimfall.UI.InGame;

/// <summary>Shows the badge of the last landing's grade.</summary>
public sealed class UI_LandingPerformance : Component
{
    [Authored] private List<LandingPerformance> landingPerformances = [];

    public void Init()
    {
        foreach (var entry in landingPerformances)
        {
            entry.gameObject.Active = true;
            entry.anim = entry.gameObject.Get<Animator>();
            entry.gameObject.Active = false;
        }
    }

    public void Landing(StuntType grade)
    {
        // Hiding comes before the search, so a grade without a badge clears the previous one from
        // the screen.
        landingPerformances.ForEach(static entry => entry.gameObject.Active = false);
        if (landingPerformances.Find(entry => entry.landingType == grade) is not { } badge)
        {
            return;
        }

        badge.gameObject.Active = true;
        // A grade that StateOf does not name still shows its badge, but no state is started.
        if (StateOf(grade) is { } state)
        {
            badge.anim?.FadeTo(state);
        }
    }

    private static string? StateOf(StuntType grade) => grade switch
    {
        StuntType.SurperfectLanding => "Landing_Superfect",
        StuntType.PerfectLanding => "Landing_Perfect",
        StuntType.GreatLanding => "Landing_Great",
        StuntType.GoodLanding => "Landing_Good",
        StuntType.SloppyLanding => "Landing_Sloppy",
        _ => null,
    };
}
