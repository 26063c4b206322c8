/*
 * Deals one or two cards from a pool, plays the slow-motion beat and sinks the cards again. Both
 * DrawCard overloads start Announce, which brings up the stunt's card first, if there is a stunt,
 * and the skill's card a quarter of a second later.
 */
namespace Rimfall.UI.InGame;

/// <summary>Announces a gained skill with a rising card, after a card for the stunt that sets it off, if there is one.</summary>
public sealed class UI_SkillCard : Component
{
    private const float SecondCardDelay = 0.25f;

    [Authored] private SceneObject plus = null!;
    [Authored] private UI_SkillCardSlot cardSlotTemplate = null!;

    private readonly List<UI_SkillCardSlot> cardSlots = [];

    public void DrawCard(StuntType stunt, SkillType skill) => StartRoutine(Announce(stunt, skill));

    public void DrawCard(SkillType skill) => StartRoutine(Announce(null, skill));

    protected override void OnCreated()
    {
        // The template only serves TakeSlot and must not be seen as a card itself.
        cardSlotTemplate.Owner.Active = false;
        plus.Active = false;
    }

    private IEnumerator<Wait> Announce(StuntType? stunt, SkillType skill)
    {
        plus.Active = stunt is not null;
        UI_SkillCardSlot? stuntCard = null;
        if (stunt is { } trigger)
        {
            stuntCard = cardSlots.TakeSlot(cardSlotTemplate);
            stuntCard.SetStunt(trigger);
            yield return Wait.Seconds(SecondCardDelay);
        }

        var skillCard = cardSlots.TakeSlot(cardSlotTemplate);
        skillCard.SetSkill(skill);
        // The beat ends with the time scale back at 1, so the cards do not sink in slow motion.
        yield return Wait.For(TimeScaleEasing.CardBeat());
        stuntCard?.Hide();
        skillCard.Hide();
        plus.Active = false;
    }
}
