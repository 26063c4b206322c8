/*
 * Holds the values that the console edits and that the cheat actions read when they run. Every
 * setter goes through Set, which stores the value and raises PropertyChanged, and the console's
 * rows redraw on that event. At startup, in developer mode, Register spawns the console and hands
 * it the current instance, so edits and actions work on the same object.
 */
using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Rimfall.UI.Lobby;

/// <summary>The cheats of the developer console. This file has the values that can be edited; they are never saved.</summary>
public sealed partial class DeveloperOptions : INotifyPropertyChanged
{
    /// <summary>
    /// Options with the same page constant belong to one category, which ties a value here to the
    /// action that uses it.
    /// </summary>
    private const string SkillPage = "01. 스킬";
    private const string RunPage = "02. 인게임";
    private const string PartsPage = "03. 파츠";
    private const string ItemPage = "04. 아이템";
    private const string CharacterPage = "05. 캐릭터";
    private const string StoryPage = "06. 스토리";
    private const string MapPage = "07. 맵";
    private const string TutorialPage = "08. 튜토리얼";
    private const string DataPage = "99. 데이터";

    public event PropertyChangedEventHandler? PropertyChanged;

    public static DeveloperOptions Current => HostLocal<DeveloperOptions>.Value;

    /// <summary>
    /// Initial values like this one go straight into the backing field, so building the object
    /// raises no event.
    /// </summary>
    [Option(SkillPage, "Skill Type", 1)]
    public SkillType skillEnum { get; set => Set(ref field, value); } = (SkillType)10101;

    [Option(RunPage, "체력", 1)]
    public float HP { get; set => Set(ref field, value); }

    [Option(RunPage, "회전 속도", 2)]
    public float ASpeed { get; set => Set(ref field, value); }

    [Option(RunPage, "연료 소모 속도", 3)]
    public float fuelSpeed { get; set => Set(ref field, value); }

    /// <summary>
    /// Read by SpawnMonster at the moment it runs; an edit does not touch monsters already spawned.
    /// </summary>
    [Option(RunPage, "스폰 몬스터 수", 7)]
    public int monsterCount { get; set => Set(ref field, value); } = 10;

    [Option(RunPage, "스턴트 타입", 10)]
    public StuntType stuntType { get; set => Set(ref field, value); } = StuntType.Wheelie;

    [Option(PartsPage, "파츠", 1)]
    public int partsId { get; set => Set(ref field, value); }

    [Option(PartsPage, "등급", 1)]
    public ItemGrade grade { get; set => Set(ref field, value); } = ItemGrade.Great;

    [Option(ItemPage, "캐릭터 조각 ID", 3)]
    public int shardId { get; set => Set(ref field, value); } = 1001;

    [Option(ItemPage, "파츠 스크롤 ID", 4)]
    public int partsScrollId { get; set => Set(ref field, value); } = 201;

    [Option(StoryPage, "스토리 카테고리 Id", 1)]
    public int category { get; set => Set(ref field, value); }

    public void OnPropertyChanged(string propertyName) => PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));

    [SuppressMessage("CodeQuality", "IDE0051", Justification = "The host runs it through its attribute.")]
    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void Register()
    {
        // Outside developer mode nothing is loaded. A missing template or a failed spawn ends the
        // chain quietly.
        if (App.IsDeveloperMode)
        {
            Resources.Load<Template>("Developer/Console")?.Spawn<DeveloperConsole>(null)?.Show(Current);
        }
    }

    /// <summary>
    /// The compiler fills in the name of the calling property, so setting monsterCount announces
    /// "monsterCount". The value is stored first because listeners read the property again during
    /// the event, which is raised even when the value is unchanged.
    /// </summary>
    private void Set<T>(ref T stored, T value, [CallerMemberName] string name = "")
    {
        stored = value;
        OnPropertyChanged(name);
    }
}
