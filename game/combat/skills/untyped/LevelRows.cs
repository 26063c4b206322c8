namespace Rimfall.Combat;

/// <summary>For skills whose levels have rows of their own, at consecutive ids from the skill's.</summary>
public static class LevelRows
{
    /// <summary>The row of a level, counted from 1; that of the highest level below it when it has none.</summary>
    public static Data.Skill RowOfLevel(this SkillBase skill, int level)
    {
        for (var offset = level - 1; offset > 0; offset--)
        {
            if (TableDataManager.Instance.TryGetSkillData(skill.Row.Id + offset, out var row))
            {
                return row;
            }
        }

        return skill.Row;
    }
}
