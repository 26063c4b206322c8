/*
 * Holds a stage's id and shows it as a number; a click passes the slot itself to whoever set the
 * handler, and the highlight is left to that owner.
 */
namespace Rimfall.UI.Lobby;

/// <summary>One stage in the plain list of stages.</summary>
public sealed class UI_StageSlot : Component
{
    [Authored] private Label stageNumberText = null!;
    [Authored] private SceneObject selected = null!;

    public int stageId { get; private set; }

    public Action<UI_StageSlot>? OnClickEvnet { get; set; }

    public void SetInfo(int id)
    {
        stageId = id;
        stageNumberText.Text = id.ToString(CultureInfo.InvariantCulture);
    }

    public void ActiveSelected(bool active) => selected.Active = active;

    /// <summary>
    /// Does nothing until a handler is set.
    /// </summary>
    public void OnClickButton() => OnClickEvnet?.Invoke(this);

    protected override void OnCreated() => Get<UIButton>()?.onClick += OnClickButton;
}
