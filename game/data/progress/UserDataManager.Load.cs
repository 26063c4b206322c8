/*
 * Brings the storages into memory and gives a new player the starting items, characters, parts,
 * maps, name and bike. LoadDatas finishes any open commit, loads the slots, then runs the seeding
 * steps, which therefore test what was loaded. Most steps use the record's IsSaved flag as the
 * mark of a finished first run.
 */
using Tarvex.Scripting.LocalSave;

namespace Rimfall.Progress;

// Loading, the seeding of a first run, and wiping.
public static partial class UserDataManager
{
    private const string GuestName = "Guest";
    private const string BeginnerPackage = "Package_Beginner_1";

    /// <summary>Needs the design tables. A seeding step that misses a row stops there and is tried again by the next load.</summary>
    public static void LoadDatas()
    {
        // Stays false until the last line, so an exception on the way leaves IsInit false.
        State.isInit = false;
        FinishOpenCommit();
        // An unsaved slot holds a record newer than its file, and loading it would bring the older
        // one back.
        foreach (var slot in State.Slots.Where(static slot => !State.unsaved.Contains(slot)))
        {
            slot.Load();
        }

        SeedItems();
        SeedCharacters();
        SeedParts();
        OpenDefaultMaps();
        SeedUser();
        RefreshPlayHistory();
        SeedBike();

        // What the player was told could not be read is written as it now stands, so that no later start tells it again.
        foreach (var slot in State.Slots.Where(static slot => slot.IsUnreadable))
        {
            Save(slot);
        }

        State.isInit = true;
    }

    private static void SeedItems()
    {
        var record = State.itemDataStorage.Record;
        if (!record.IsSaved)
        {
            // Set before the save so that the flag is stored with the gold; otherwise the next
            // load would grant it again.
            record.IsSaved = true;
            AddResources((int)ItemKind.Gold, Tables.GetDefalutGold(), isRedraw: true);
            SaveResources();
        }
    }

    private static void SeedCharacters()
    {
        var record = State.characterDataStorage.Record;
        var defaults = Tables.GetDefaultCharacter();
        // A saved record is seeded again when it lacks the first default character.
        if (!record.IsSaved || !ContainsCharacter(defaults.FirstOrDefault()))
        {
            foreach (var id in defaults)
            {
                if (!Tables.TryGetCharacterData(id, out _))
                {
                    // Leaves before the flag is set and before the save below.
                    return;
                }

                AddCharacter(id);
            }

            record.IsSaved = true;
        }

        SaveCharacterData();
    }

    private static void SeedParts()
    {
        var record = State.partsDataStorage.Record;
        if (!record.IsSaved)
        {
            foreach (var id in Tables.GetDefaultParts())
            {
                if (!Tables.TryGetPartsData(id, out var row))
                {
                    return;
                }

                // AddParts marks the part as new, which a starting part should not show. Saving
                // waits until the whole set is in.
                var part = AddParts(id, row.PartsType, ItemGrade.Normal, isSave: false);
                part.isNew = false;
                EquipParts(part, isSave: false);
            }

            record.IsSaved = true;
        }

        SavePartsData();
    }

    private static void OpenDefaultMaps()
    {
        // Runs on every load, flag or not, so a node added to the default list also opens for
        // existing players. Opening one again leaves its clear state alone.
        foreach (var id in Tables.GetDefaultOpenMap())
        {
            OpenMap(id, isSave: false);
        }

        State.mapDataStorage.Record.IsSaved = true;
        SaveMapData();
    }

    private static void SeedUser()
    {
        HostLog.Info("AccountId = " + TarvexPackageManager.Instance.AccountId);

        // A slot always holds a record, so one that was never stamped is what stands for "none".
        if (UserData.createdTime == 0)
        {
            UserData.UserName = GuestName;
            UserData.createdTime = Util.GetServerTime().ToOADate();
            SaveUserData();
        }
    }

    private static void RefreshPlayHistory()
    {
        // A beginner package already on record becomes sold out whatever its state was; without a
        // record nothing is created.
        if (Tables.TryGetPackageTrigger(BeginnerPackage, out _) && GetShopPackageData(BeginnerPackage, out _))
        {
            SoldOutShopPackageData(BeginnerPackage);
        }

        CheckDailyData();
    }

    private static void SeedBike()
    {
        var record = State.bikeDataStorage.Record;
        var id = Tables.GetDefalutBike();
        // An id of 0 means no default bike: nothing is added, yet the record is still marked and
        // saved.
        if (id != 0 && (!record.IsSaved || !ContainsBike(id)))
        {
            if (!Tables.TryGetBikeData(id, out _))
            {
                return;
            }

            AddBike(id);
            SelectBike(id);
        }

        record.IsSaved = true;
        SaveBikeData();
    }
}
