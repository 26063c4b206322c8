/*
 * Builds a tabbed window by reflection over a container's public members that carry an
 * OptionAttribute. Show makes a tab for each category and a row for each member, and notes them in
 * pageParts under their category. TurnTo changes the page by activating the parts of one category
 * and hiding the rest.
 */
using System.Reflection;

namespace Rimfall.UI.Lobby;

/// <summary>Lists the options of a container over any scene, a page for each category. F1 opens and closes it.</summary>
public sealed class DeveloperConsole : Component
{
    [Authored] private SceneObject window = null!;
    [Authored] private UIButton closeButton = null!;
    [Authored] private UIButton tabTemplate = null!;
    [Authored] private DeveloperOptionRow rowTemplate = null!;

    private readonly List<(string Category, SceneObject Shown)> pageParts = [];

    /// <summary>Builds the pages from the members marked with <see cref="OptionAttribute"/>.</summary>
    public void Show(object container)
    {
        // Groups keep the order in which their keys first appear, so sorting by category also
        // orders the tabs. Where Sort is equal, methods come after other members, since false
        // sorts before true.
        var options =
            from member in container.GetType().GetMembers()
            let option = member.GetCustomAttribute<OptionAttribute>()
            where option is not null
            orderby option.Category, option.Sort, member is MethodInfo, member.MetadataToken
            group (member, option) by option.Category;
        foreach (var page in options)
        {
            AddTab(page.Key);
            foreach (var (member, option) in page)
            {
                var row = rowTemplate.Copy(rowTemplate.Owner.Parent);
                row.Set(container, member, option.DisplayName);
                pageParts.Add((page.Key, row.Owner));
            }
        }

        // Opens the first category, so the container needs at least one marked member.
        TurnTo(pageParts[0].Category);
    }

    protected override void OnCreated()
    {
        Owner.KeepAcrossScenes();
        closeButton.onClick += () => window.Active = false;
    }

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.F1))
        {
            window.Active = !window.Active;
        }
    }

    private void AddTab(string category)
    {
        var tab = tabTemplate.Copy(tabTemplate.Owner.Parent);
        tab.Owner.Name = category;
        tab.Owner.Active = true;
        tab.SetText(category);
        tab.onClick += () => TurnTo(category);
        // Only the tab's lit face belongs to the page, so the tabs themselves stay in view when
        // the page changes.
        pageParts.Add((category, tab.Owner.Child("Face/Lit")!));
    }

    private void TurnTo(string category) => pageParts.ForEach(part => part.Shown.Active = part.Category == category);
}
