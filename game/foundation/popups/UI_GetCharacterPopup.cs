/*
 * Fills the popup with a character's figure and name through two separate lookups. When one finds
 * nothing, its part keeps what an earlier call showed, because the same popup serves every call.
 */
namespace Rimfall.Foundation;

/// <summary>Announces a character who has joined.</summary>
public sealed class UI_GetCharacterPopup : UI_BasePopup
{
    [Authored] private Skeleton skeletonGraphic = null!;
    [Authored] private Label nameText = null!;

    public override bool IsDontTouchField => true;

    public void Show(CharacterType character)
    {
        if (ScriptableObjectManager.Instance.GetCharacterSpine(character, out var skeleton))
        {
            skeletonGraphic.Data = skeleton;
        }

        if (TableDataManager.Instance.TryGetCharacterData((int)character, out var row))
        {
            nameText.Text = LocalizationManager.Instance.GetLocalization(row.Name);
        }
    }
}
