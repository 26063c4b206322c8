/*
 * Declares an empty static class without any state or behaviour.
 */
namespace Engine.Objects;

internal static class Anchor;
