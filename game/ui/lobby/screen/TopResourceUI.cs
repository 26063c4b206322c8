/*
 * Keeps one label in step with the stored amount of one currency. SetResources writes that amount
 * at once when the object is enabled, while RedrawItem answers an update event by counting from
 * the number on the label to the new one. The label itself is the only record of where a count
 * stands. Events are heard from creation to destruction, so an inactive counter is updated too,
 * without the animation.
 */
namespace Rimfall.UI.Lobby;

/// <summary>A currency counter that counts to each new amount, and opens the shop where more is to be had.</summary>
public class TopResourceUI : Component
{
    private const float CountSeconds = 0.5f;

    [Authored] private ItemKind itemKind;
    [Authored] private Label textValue = null!;

    private Routine? counting;

    public virtual void SetResources()
    {
        if (UserDataManager.IsInit && itemKind != ItemKind.None)
        {
            Write(UserDataManager.GetItemCount(itemKind));
        }
    }

    public void RedrawItem(object[] value)
    {
        // The payload must start with two ints, this counter's item id and the new total; anything
        // after them is ignored.
        if (value is not [int itemId, int amount, ..] || itemId != (int)itemKind)
        {
            return;
        }

        // Two counts at once would overwrite each other's text. The next one carries on from what
        // the stopped one last wrote.
        StopRoutine(counting);
        if (Owner.IsActiveInScene)
        {
            counting = StartRoutine(DoTextEffect(amount));
        }
        else
        {
            Write(amount);
        }
    }

    /// <summary>A counter follows the stored amount alone, so this event changes nothing on it.</summary>
    public void RedrawUIResource(object[] value)
    {
    }

    public void OnClickTopResource()
    {
        var tab = itemKind switch
        {
            ItemKind.Gold => ShopType.GoodsShop,
            ItemKind.Dia => ShopType.CashShop,
            _ => ShopType.PackageShop,
        };
        UIManager.Instance.OpenPopup<UI_ShopPopup>()?.Show(true, tab);
    }

    protected override void OnCreated()
    {
        EventManager.Add_Event(EventType.UpdatedResourcesValue, RedrawItem);
        EventManager.Add_Event(EventType.UpdatedUIResoucreValue, RedrawUIResource);
        Get<UIButton>()?.onClick += OnClickTopResource;
    }

    protected override void OnEnabled() => SetResources();

    protected override void OnDestroyed()
    {
        // Without this, EventManager would go on calling a destroyed counter.
        EventManager.Remove_Event(EventType.UpdatedResourcesValue, RedrawItem);
        EventManager.Remove_Event(EventType.UpdatedUIResoucreValue, RedrawUIResource);
    }

    private IEnumerator<Wait> DoTextEffect(int value)
    {
        // An unreadable label makes start equal to value, which skips the loop and writes the
        // amount at once.
        var start = ReadShown() ?? value;
        for (var timer = 0f; start != value && timer < CountSeconds; timer += Clock.Delta)
        {
            // Going from 100 to 300, a quarter of a second gives 200. The loop stops short of the
            // full time, so the Write after it is what sets the exact amount.
            Write((long)(start + (value - start) * (double)(timer / CountSeconds)));
            yield return Wait.Frame;
        }

        Write(value);
    }

    /// <summary>Null while the label holds no number.</summary>
    private long? ReadShown()
    {
        try
        {
            return (long)Util.ParseWithSuffix(textValue.Text);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private void Write(long amount) =>
        textValue.Text = Util.FormatAmount((int)itemKind, amount);
}
