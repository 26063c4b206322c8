/*
 * Declares a static class without members, so it holds no state.
 */
namespace Engine.Devices;

internal static class Anchor;
