/*
 * Holds only an empty static class, with no members or behaviour.
 */
namespace Engine.Headless;

internal static class Anchor;
