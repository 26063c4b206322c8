/*
 * Carries an item's id, amount, level and grade, unchecked.
 */
namespace Rimfall.Pending;

public class ResourceData { public int itemId, itemValue, level; public ItemGrade grade; }
