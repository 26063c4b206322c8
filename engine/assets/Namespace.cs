/*
 * Gives the namespace a type with no members or behaviour.
 */
namespace Engine.Assets;

internal static class Anchor;
