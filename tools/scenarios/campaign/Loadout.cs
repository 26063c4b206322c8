using Rimfall.Progress;
using Rimfall.Tables;

namespace Rimfall.Playtest;

/// <summary>What a rider goes out with: the bike and the character, each at a level.</summary>
public sealed record Loadout(int Bike, int BikeLevel, int Character, int CharacterLevel)
{
    /// <summary>The player's, as the progress holds it.</summary>
    public static Loadout Current()
    {
        var (bike, character) = (UserDataManager.GetSelectedBike(), UserDataManager.GetSelectedCharacter());
        return new(bike, UserDataManager.GetBikeLevel(bike), character, UserDataManager.GetCharacterLevel(character));
    }

    /// <summary>Gives and selects both, raising the levels as far as the tables go. A short cut for trials, not a way to play.</summary>
    public void Equip()
    {
        UserDataManager.AddBike(Bike);
        UserDataManager.SelectBike(Bike);
        while (UserDataManager.GetBikeLevel(Bike) < BikeLevel
            && TableDataManager.Instance.TryGetBikeLevelData(Bike, UserDataManager.GetBikeLevel(Bike) + 1, out _))
        {
            UserDataManager.LevelUpBike(Bike);
        }

        UserDataManager.AddCharacter(Character);
        UserDataManager.SelectCharacter(Character);
        if (CharacterLevel > 1)
        {
            UserDataManager.SetCharacterLevel(Character, CharacterLevel);
        }
    }

    public override string ToString() => $"bike {Bike} lv {BikeLevel}, rider {Character} lv {CharacterLevel}";
}
