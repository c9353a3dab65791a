namespace VH.View;

/// <summary>Lets arrow buttons go round the tabs of a tab bar.</summary>
public sealed class TabsFlipper(TamselTabBar tabBar) : Component
{
    public void OnNext() => Flip(1);

    public void OnPrevious() => Flip(-1);

    void Flip(int step) => tabBar.SetTabInstantly((tabBar.Tab + step + tabBar.TabsAmount) % tabBar.TabsAmount);
}
