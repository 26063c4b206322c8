/*
 * Declares an empty static class that carries no state or behaviour.
 */
namespace Engine.Loop;

internal static class Anchor;
