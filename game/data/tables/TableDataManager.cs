using Rimfall.Data;
using Tarvex.Table;
using Tarvex.Table.Data;

namespace Rimfall.Tables;

/// <summary>The game's one way to its design tables: loads them once, then answers lookups, picks, costs and texts.</summary>
public sealed partial class TableDataManager : Singleton<TableDataManager>
{
    public const string FolderName = "TableData";

    private TableDataCenter? tableDataCenter;
    private IDataServiceLoader? _serviceLoader;

    /// <summary>A load has begun reading; it may still be running, or have failed.</summary>
    public bool IsInit { get; private set; }

    /// <summary>The tables can be asked.</summary>
    public bool IsLoaded => tableDataCenter != null;

    /// <summary>Why the load failed; null unless it has.</summary>
    public string? LoadError { get; private set; }

    protected override bool DontDestroyOnload => true;

    internal TableDataCenter Center => tableDataCenter ?? throw new InvalidOperationException("The design tables are not loaded.");

    /// <summary>Loads the tables, once in the application's life. A failure is logged and left in <see cref="LoadError"/>.</summary>
    public async Task LoadTableData()
    {
        if (IsInit)
        {
            return;
        }

        try
        {
            _serviceLoader = await DataServiceLoader.Create<TableDataCenter>(FolderName);
            IsInit = true;
            var result = await _serviceLoader.LoadAsync(await _serviceLoader.GetLoaderPathAsync(), isForceLoad: false);
            LoadError = result.Success ? null : result.ErrorMessage;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The tables are read from copies in the data folder, which a full disk can refuse.
            LoadError = error.Message;
        }

        if (LoadError != null)
        {
            VexLog.Error("LoadTableData Failed : " + LoadError);
            return;
        }

        tableDataCenter = DataService<TableDataCenter>.GetDataCenter();
        VexLog.Debug("LoadTableData Successed");
    }
}
