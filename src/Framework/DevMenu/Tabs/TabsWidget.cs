/*
 * Builds a tab bar by cloning a header and a page for each added tab, and shows one page at a
 * time. The lists tabs and tabsContainers grow together, so one index names a header and its page.
 * A header click is looked up in tabs and goes through SelectTab, which switches pages and
 * headers, stores the index and then raises OnTabChanged.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.DevMenu.Tabs;

/// <summary>The menu's tab bar and its pages; tabs are only ever added.</summary>
public sealed class TabsWidget : Component
{
    public Tab? tabHeaderTemplate;
    public SceneObject? tabsContainer;
    public TabPanel? tabTemplate;
    public SceneObject? container;
    public List<Sprite> icons = [];
    public List<Tab> tabs = [];
    public List<TabPanel> tabsContainers = [];
    /// <summary>
    /// Stays -1 until the first tab is added.
    /// </summary>
    private int selectedTab = -1;

    public event Action<int>? OnTabChanged;

    public int SelectedTab
    {
        get => selectedTab;
        set => SelectTab(value);
    }

    public int AddTab(TabIcon icon) => AddTab(icon.ToString().ToLowerInvariant());

    /// <summary>
    /// A name that matches no icon gives null, and the header keeps its template's look.
    /// </summary>
    public int AddTab(string spriteName) => AddTab(icons.Find(s => s.Name == spriteName));

    public int AddTab(int tabIconIndex) => AddTab(tabIconIndex >= 0 && tabIconIndex < icons.Count ? icons[tabIconIndex] : null);

    public int AddTab(Sprite? sprite)
    {
        var header = tabHeaderTemplate!.CloneObject(tabsContainer ?? Owner);
        header.Owner.SetActive(true);
        header.OnTabClicked += OnHeaderClicked;
        header.SetIcon(sprite);
        tabs.Add(header);
        var page = tabTemplate!.CloneObject(container ?? Owner);
        page.Owner.SetActive(false);
        tabsContainers.Add(page);
        // Each added tab moves the selection back to tab 0 and raises OnTabChanged, even when
        // another tab was open.
        SelectTab(0);
        return tabs.Count - 1;
    }

    public void SelectTab(int index)
    {
        // An index outside the pages changes nothing and raises no event.
        if (!CheckIndexBounds(index))
            return;
        for (var i = 0; i < tabsContainers.Count; i++)
        {
            tabsContainers[i].Owner.SetActive(i == index);
            tabs[i].ActiveTab = i == index;
        }
        selectedTab = index;
        OnTabChanged?.Invoke(index);
    }

    /// <summary>The container of page <paramref name="index"/>, tab 0 for an index outside the pages.</summary>
    public SceneObject GetTabContainer(int index)
    {
        if (!CheckIndexBounds(index))
            index = 0;
        // Still out of bounds only when there are no pages: index 5 became 0, and a tab without an
        // icon is now added to supply page 0.
        if (!CheckIndexBounds(index))
            AddTab((Sprite?)null);
        return tabsContainers[index].Container;
    }

    public bool CheckIndexBounds(int index) => index >= 0 && index < tabsContainers.Count;

    private void OnHeaderClicked(Tab header)
    {
        var index = tabs.IndexOf(header);
        if (index >= 0)
            SelectTab(index);
    }
}
