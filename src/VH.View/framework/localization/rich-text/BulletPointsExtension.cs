namespace VH.View;

/// <summary>Rewrites the text of the label beside it as a bullet list when it starts.</summary>
public sealed class BulletPointsExtension(bool useSentences = true) : Component
{
    string? text;

    public void CreateBulletList()
    {
        if (GetComponent<Label>() is not { } label)
            return;

        text ??= label.Text;
        var blocks = text.Split('\n').Select(ToBlock).Where(block => block.Length > 0);
        label.Text = string.Join("\n\n", blocks);
    }

    protected override void OnStarted() => CreateBulletList();

    /// <summary>From the second line on, a line's first sentence heads the others.</summary>
    string ToBlock(string line, int lineIndex)
    {
        var items = (useSentences ? line.Split('.') : [line])
            .Index()
            .Where(part => !string.IsNullOrWhiteSpace(part.Item))
            .Select(part => ToItem(part.Item.Trim(), isNested: lineIndex > 0 && part.Index > 0));
        return string.Join(" \n", items);
    }

    string ToItem(string part, bool isNested) =>
        (isNested ? $"<indent=5%> •  <indent=12%>{part}</indent></indent>" : $"• <indent=5%>{part}</indent>")
        + (useSentences ? "." : "");
}
