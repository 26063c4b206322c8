namespace Rimfall.UI.InGame;

/// <summary>One reel of the slot machine. It spins from the moment it is switched on.</summary>
public sealed class UI_SlotMachineSlot : Component
{
    private const float PunchAmount = 0.2f;
    private const float PunchSeconds = 0.1f;

    [Authored] private Image imageResult = null!;

    /// <summary>The highlight of a winning reel.</summary>
    [Authored] private SceneObject objectActive = null!;
    [Authored] private List<Image> slotImages = [];

    /// <summary>The place on the strip where the spin stops.</summary>
    [Authored] private Image slotResultImage = null!;

    /// <summary>Runs when the reel has come to rest.</summary>
    public Action? OnEndEvent { get; set; }

    public int ItemId { get; set; }

    public bool IsShow => imageResult.Owner.Active;

    public bool IsLit => objectActive.Active;

    private Animator Animator => field ??= Require<Animator>();

    public void SetSlot(int symbol)
    {
        ItemId = symbol;
        objectActive.Active = false;
        imageResult.Owner.Active = false;
        imageResult.Sprite = SpriteOf(symbol);
    }

    public void SetSlotImage(int symbol, List<int> allSymbols)
    {
        slotImages.ForEach(image => image.Sprite = SpriteOf(allSymbols[Dice.Range(0, allSymbols.Count)]));
        slotResultImage.Sprite = SpriteOf(symbol);
    }

    public void Show() => Reveal(imageResult.Owner);

    public void SetActive() => Reveal(objectActive);

    public void MoveAnimation() => Animator.Play("Move");

    public void ResultAnimation() => Animator.FadeTo("Result");

    /// <summary>Called by the last moment of the "Result" animation.</summary>
    public void EndAnimation()
    {
        Animator.Play("End");
        OnEndEvent?.Invoke();
    }

    private static Sprite? SpriteOf(int symbol) =>
        Util.GetSprite(SpriteAtlasType.Icon, string.Create(CultureInfo.InvariantCulture, $"Icon_SlotM_0{symbol}"));

    private void Reveal(SceneObject part)
    {
        Owner.Punch(PunchAmount, PunchSeconds);
        part.Active = true;
    }
}
