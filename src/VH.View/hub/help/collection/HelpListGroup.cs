namespace VH.View;

/// <summary>The layers of one category that the player has met, and how many there are to find.</summary>
public sealed class HelpListGroup : Component
{
    readonly TamselText groupName = Heading();
    readonly TamselText amountFound = Number();
    readonly SceneObject list = Column(gap: Space.XS).FillAcross();

    public HelpListGroup() => list.Containing(Section(groupName).Containing(amountFound).Height(72)).AddComponent(this);

    public void Setup(List<HelpReferenceEntry>? entries)
    {
        SetActive(entries is [_, ..]);
        if (entries is not [{ Category: var category }, ..])
        {
            Log.Warning("Tried to setup Help List Group with no entries.");
            return;
        }

        // The fight's layers are never stored as seen.
        var found = entries.FindAll(entry =>
            category == HelpLayerCategory.Fight || GameModel.Instance.HelpLayers.Seen.Contains(entry.Type)
        );
        groupName.Text = category.Localize();
        amountFound.Text = $"{found.Count}/{entries.Count}";
        foreach (var entry in found)
            list.Add(new HelpListEntry()).Setup(entry);
    }
}
