namespace VH.View;

/// <summary>The layers of one category that the player has met, and how many there are to find.</summary>
public sealed class HelpListGroup : Component
{
    const int MaskBits = 32;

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

        // The fight's layers are never stored as seen. The stored bits count, which are written the moment a layer
        // is closed, before they are sent.
        var stored = GameModel.Instance.Settings.GetServerSetting(ServerSetting.SeenHelpLayers);
        var found = entries.FindAll(entry => category == HelpLayerCategory.Fight || IsStoredAsSeen(stored, entry.Type));
        groupName.Text = category.Localize();
        amountFound.Text = $"{found.Count}/{entries.Count}";
        foreach (var entry in found)
            list.Add(new HelpListEntry()).Setup(entry);
    }

    static bool IsStoredAsSeen(int stored, HelpLayerType type) =>
        (int)type is >= 1 and <= MaskBits and var bit && (stored & 1 << (bit - 1)) != 0;
}
