/*
 * Answers a request for equipped parts with a new empty list, never null.
 */
namespace Rimfall.Pending;

public static class UserDataManager { public static List<PartsData> GetEquippedParts() => []; }
