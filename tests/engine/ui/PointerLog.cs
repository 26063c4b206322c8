/*
 * Appends a word and a space to Heard for each pointer event, so tests can compare their order as
 * one string.
 */
namespace Engine.Tests.UI;

internal sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public string Heard { get; private set; } = "";

    public void OnPointerDown(PointerEvent e) => Heard += "down ";

    public void OnPointerUp(PointerEvent e) => Heard += "up ";

    public void OnPointerClick(PointerEvent e) => Heard += "click ";

    /// <summary>
    /// Meant to be called by name from a Button's onClick list in YAML.
    /// </summary>
    public void Note() => Heard += "call ";
}
