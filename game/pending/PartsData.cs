/*
 * Carries the id by which a part's table row is found.
 */
namespace Rimfall.Pending;

public class PartsData { public int id; }
