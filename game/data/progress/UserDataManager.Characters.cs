/*
 * Reads and changes the records of owned characters, and the choice of the selected one.
 * FindCharacter looks a record up by id, and its null decides what an unowned id gets: a default
 * from the getters, no change from the level, experience and upgrade methods. Each change is made
 * on the record in memory first and then handed to SaveCharacterData.
 */
namespace Rimfall.Progress;

// Characters. Operations on one that is not owned do nothing.
public static partial class UserDataManager
{
    public static void AddCharacter(int characterId)
    {
        // Adding an owned character again must not create a second record or reset its level.
        if (!ContainsCharacter(characterId))
        {
            CharacterDatas.Add(new CharacterData { id = characterId, level = 1 });
            SaveCharacterData();
        }
    }

    public static bool ContainsCharacter(int characterId) => FindCharacter(characterId) != null;

    /// <summary>
    /// An unowned character reads as level 1, the same as a new one; ContainsCharacter tells them
    /// apart.
    /// </summary>
    public static int GetCharacterLevel(int characterId) => FindCharacter(characterId)?.level ?? 1;

    public static int GetCharacterExp(int characterId) => FindCharacter(characterId)?.exp ?? 0;

    public static int GetCharacterUpgrade(int characterId) => FindCharacter(characterId)?.upgrade ?? 0;

    public static int GetCharacterExpToNextLevel(int characterId) => Tables.GetCharacterExp(GetCharacterLevel(characterId));

    /// <summary>A level is gained by passing its need, not by reaching it. At the cap the experience is lost.</summary>
    public static void AddCharacterExp(int characterId, int exp)
    {
        var cap = Tables.GetCharacterMaxLevel();
        if (FindCharacter(characterId) is not { } character || character.level >= cap)
        {
            return;
        }

        character.exp += exp;
        // With needs of 100 and then 150, a level 1 character given 250 reaches level 2 with 150
        // left, and stays there because 150 does not exceed 150. The level is tested first, so no
        // need is looked up at the cap.
        while (character.level < cap && character.exp > Tables.GetCharacterExp(character.level))
        {
            character.exp -= Tables.GetCharacterExp(character.level);
            character.level++;
            EventLogManager.SendEventLog_IngamePlay(characterId, character.level);
        }

        SaveCharacterData();
    }

    public static void CharacterUpgrade(int characterId)
    {
        if (FindCharacter(characterId) is { } character)
        {
            character.upgrade++;
            SaveCharacterData();
        }
    }

    /// <summary>
    /// Leaves exp as it was, so the next AddCharacterExp measures it against the new level's need.
    /// </summary>
    public static void SetCharacterLevel(int characterId, int level)
    {
        if (FindCharacter(characterId) is { } character)
        {
            character.level = level;
            SaveCharacterData();
        }
    }

    public static void SelectCharacter(int characterId)
    {
        State.characterDataStorage.Record.SelectedCharacterId = characterId;
        SaveCharacterData();
    }

    /// <summary>
    /// A stored 0 means that no choice was made, and the first default character stands in.
    /// </summary>
    public static int GetSelectedCharacter() =>
        State.characterDataStorage.Record.SelectedCharacterId is var id and not 0 ? id : Tables.GetDefaultCharacter()[0];

    /// <summary>The skills that the character's level has unlocked.</summary>
    public static List<SkillType> GetCharacterAbility(int characterId) =>
        FindCharacter(characterId) is { } character
            ? [.. UnlockedAbilities(character).Where(row => row.Skill != 0).Select(row => (SkillType)row.Skill)]
            : [];

    private static CharacterData? FindCharacter(int characterId) => CharacterDatas.Find(character => character.id == characterId);

    /// <summary>
    /// A row counts from its own level on: one with Level 5 is included at level 5. The stat buffs
    /// use this filter too.
    /// </summary>
    private static IEnumerable<Data.CharacterAbility> UnlockedAbilities(CharacterData character) =>
        Tables.TryGetCharacterAbility(character.id, out var rows) ? rows.Where(row => row.Level <= character.level) : [];
}
