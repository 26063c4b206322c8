using System.Diagnostics.CodeAnalysis;
using Engine.UI;
using Newtonsoft.Json;
using Tarvex.Table.Extension.Localization.Dto;
using Tarvex.Table.Localization;

namespace Tarvex.Table.Extension.Localization;

/// <summary>Every display text in every language, with each language's font and text styles.</summary>
public sealed class LocalizationData : Asset
{
    public const int InvalidValue = -1;
    public const string CurrentLanguageKey = "tarvex.table.extension.localization.value";
    public const string CurrentLanguageIndexKey = "tarvex.table.extension.localization.value.index";

    private const string ResourcePath = "Settings/LocalizationData";
    private const string FallbackLanguage = "en";

    private readonly Lock _parsing = new();
    private Dictionary<string, LocalizationDto>? _dataMap;

    public static LocalizationData Instance => Packaged ?? throw new FileNotFoundException($"{ResourcePath} is missing.");

    /// <summary>Texts given in the asset itself: <c>{"id": {"Locales": [{"Key": "en", "Value": "..."}]}}</c>.</summary>
    public string DataListJson { get; set; } = "";

    /// <summary>A content folder whose CSV sheets add their texts.</summary>
    public string? CsvFolder { get; set; }

    /// <summary>A code's position is its language's index in every other list.</summary>
    public string[] LanguagesIsoCode { get; set; } = [];

    public string[] Languages { get; set; } = [];

    public FontMaterialDto[] Materials { get; set; } = [];

    public FontFace[] FontAsset { get; set; } = [];

    public IEnumerable<string> Keys => DataMap.Keys;

    public string CurrentLanguage
    {
        get => Preferences.GetString(CurrentLanguageKey, "");
        set => Preferences.SetString(CurrentLanguageKey, value);
    }

    public int CurrentIndex
    {
        get => Preferences.GetInt(CurrentLanguageIndexKey, 0);
        set => Preferences.SetInt(CurrentLanguageIndexKey, value);
    }

    internal static LocalizationData? Packaged => Resources.Load<LocalizationData>(ResourcePath);

    private Dictionary<string, LocalizationDto> DataMap => Volatile.Read(ref _dataMap) ?? ParseOnce();

    public LocalizationDto? GetLanguageData(string? id) => string.IsNullOrEmpty(id) ? null : DataMap.GetValueOrDefault(id);

    public string GetCurrentLanguageString(string? id) => GetLanguageData(id)?.Locales[CurrentIndex].Value ?? id ?? "";

    public string GetLanguageString(string? id, string code)
    {
        var index = ValidLanguage(code);
        if (index == InvalidValue)
        {
            LocLog.Warning($"[{code}] 국가 코드는 Localization 칼럼에 존재하지 않습니다.");
            return id ?? "";
        }

        if (string.IsNullOrEmpty(id))
        {
            LocLog.Warning("stringId의 값이 null인 컴포넌트가 존재합니다. 빈 값을 반환합니다.");
            return "";
        }

        return GetLanguageData(id)?.Locales[index].Value ?? id;
    }

    /// <summary>On a first run picks the device's language, or English; afterwards the stored one stays.</summary>
    public void InitLanguage()
    {
        if (CurrentLanguage.Length > 0)
        {
            LocLog.Verbose("Already initialized language:" + CurrentLanguage);
            return;
        }

        var deviceCode = LocaleProvider.SharedInstance.GetLanguageCode();
        ChangeLanguage(IsValidLanguage(deviceCode) ? deviceCode : FallbackLanguage);
    }

    public void ChangeLanguage(string code)
    {
        if (LanguagesIsoCode.Length == 0)
        {
            LocLog.Error("Language 표준 언어코드가 정의되지 않았습니다. Table Setting의 Code Generate를 다시 실행해주세요.");
        }
        else if (!IsValidLanguage(code))
        {
            LocLog.Error($"[{code}] 코드는 현재 테이블에 존재하지 않습니다.");
        }
        else
        {
            CurrentLanguage = code;
            CurrentIndex = ValidLanguage(code);
            VexLocalization.RefreshComponent();
        }
    }

    public bool IsCurrentLanguage(string code) => CurrentLanguage == code;

    public int ValidLanguage(string? code) => Array.IndexOf(LanguagesIsoCode, code);

    public bool IsValidLanguage(string? code) => ValidLanguage(code) != InvalidValue;

    public void ClearDataMap()
    {
        lock (_parsing)
        {
            _dataMap = null;
        }
    }

    /// <summary>Reads the packaged texts on another core, so that the first scene finds them ready. A fault is left for their first use.</summary>
    public static void ReadAhead() =>
        Task.Run(() => Packaged?.DataMap).ContinueWith(static task => task.Exception, TaskScheduler.Default);

    [SuppressMessage("CodeQuality", "IDE0051", Justification = "The host runs it through its attribute.")]
    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void PlayChangeScene()
    {
        if (Packaged is { } data)
        {
            Scenes.Loaded += RefreshTextBySceneChange;
            data.InitLanguage();
            VexLocalization.RefreshComponent();
        }
    }

    private static void RefreshTextBySceneChange(string scene) => VexLocalization.RefreshComponent();

    private Dictionary<string, LocalizationDto> ParseOnce()
    {
        lock (_parsing)
        {
            return _dataMap ??= Parse();
        }
    }

    private Dictionary<string, LocalizationDto> Parse()
    {
        var texts = JsonConvert.DeserializeObject<Dictionary<string, LocalizationDto>>(DataListJson) ?? [];
        foreach (var sheet in CsvFolder == null ? [] : Resources.LoadAll<TextAsset>(CsvFolder))
        {
            LocalizationSheet.ReadInto(texts, sheet, LanguagesIsoCode);
        }

        return texts;
    }
}
