/*
 * Declares an empty static class that carries no state or behaviour.
 */
namespace Engine.Maths;

internal static class Anchor;
