/*
 * Holds a skill id and passes it to OnClickEvent when its button is pressed.
 */
namespace Rimfall.UI.Lobby;

/// <summary>A button that picks one of a rider's skills.</summary>
public sealed class UI_CharacterSkillSlot : Component
{
    [Authored] private SceneObject selected = null!;
    [Authored] private UIButton button = null!;

    public int skillId { get; private set; }
    public bool isUltimate { get; private set; }
    public Action<int>? OnClickEvent { get; set; }

    public void Set(int _skillId, bool _isUltimate) => (skillId, isUltimate) = (_skillId, _isUltimate);

    public void SetSelect(bool select) => selected.Active = select;

    public void OnClickButton()
    {
        OnClickEvent?.Invoke(skillId);
        // Comes after the event, so a handler that clears the highlight of a whole row of slots
        // does not clear this one's.
        SetSelect(true);
    }

    protected override void OnCreated() => button.onClick += OnClickButton;
}
