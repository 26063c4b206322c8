namespace Rimfall.UI.InGame;

// Decides what every reel will show: a winning symbol, and a pattern of the reels that show it.
public sealed partial class UI_SlotMachine
{
    private const char WinningReel = '1';

    private readonly List<MachineData> machineDatas = [];
    private readonly List<MachineData> winDatas = [];
    private readonly List<int> machineResult = [];
    private int winItem;

    /// <summary>The item that a draw from 0 to the total weight, both included, falls on. Null when none has a weight.</summary>
    public static MachineData? SelectItem(List<MachineData> items, float draw)
    {
        var sum = 0f;
        return items.Find(item => draw < (sum += item.weight)) ?? items.FindLast(static item => item.weight > 0);
    }

    private static MachineData? SelectItem(List<MachineData> items) =>
        SelectItem(items, Dice.Range(0, items.Sum(static item => item.weight)));

    /// <summary>False when the row leaves nothing to pick for some reel.</summary>
    private bool TryDraw(Data.SlotMachine row)
    {
        machineResult.Clear();
        machineDatas.Clear();
        winDatas.Clear();
        machineDatas.AddRange(row.RewardType.Zip(row.RewardRate, static (symbol, rate) => new MachineData((int)symbol, "", rate)));
        winDatas.AddRange(row.BasicWinId.Zip(row.BasicWinRate, static (pattern, rate) => new MachineData(0, pattern, rate)));
        if (SelectItem(machineDatas) is not { } winner || SelectItem(winDatas) is not { } pattern)
        {
            return false;
        }

        winItem = winner.id;
        foreach (var mark in pattern.stringId.Take(rewardSlots.Count))
        {
            if ((mark == WinningReel ? winner : SelectItem(machineDatas.FindAll(IsUnusedLoser))) is not { } symbol)
            {
                return false;
            }

            machineResult.Add(symbol.id);
        }

        return true;
    }

    private bool IsUnusedLoser(MachineData symbol) => symbol.id != winItem && !machineResult.Contains(symbol.id);

    /// <summary>A symbol (<paramref name="id"/>) or a pattern (<paramref name="stringId"/>) with its odds.</summary>
    public sealed record MachineData(int id, string stringId, float weight);
}
