namespace GameEngine;

/// <summary>
/// Labels that stand side by side as equals, such as the tabs of one bar or the amounts of one row of cells. Each
/// shows at the size that the tightest of them fits at, so that none is set smaller than its neighbours, and where one
/// breaks into lines rather than shrink too far, the others may break too.
/// </summary>
public sealed class SharedTextSize
{
    /// <summary>Sizes closer than this count as one, so that rounding does not stir the members again and again.</summary>
    internal const float SameSize = 0.01f;

    readonly List<Label> members = [];
    readonly Dictionary<Label, float> fitted = [];
    bool settling;

    public IReadOnlyList<Label> Members => members;

    /// <summary>The size that the shown members share; null until one of them has been laid out.</summary>
    public float? Size
    {
        get
        {
            float? least = null;
            foreach (var member in members)
                if (member.IsActiveAndEnabled && member.CharacterCount > 0 && fitted.TryGetValue(member, out var size))
                    least = MathF.Min(least ?? size, size);
            return least;
        }
    }

    public void Add(Label label) => label.SharesSizeWith = this;

    /// <summary>Whether a shown member other than this one breaks into lines because one line would shrink too far.</summary>
    internal bool AnyBreaks(Label asking)
    {
        foreach (var member in members)
            if (member != asking && member.IsActiveAndEnabled && member.BreaksWhenTight(member.Object.Width))
                return true;
        return false;
    }

    /// <summary>Lays out the shown members that have changed, so that the first picture already shows them alike.</summary>
    internal void Settle(Label asking)
    {
        if (settling)
            return;
        settling = true;
        try
        {
            for (var i = 0; i < members.Count; i++)
                if (members[i] != asking && members[i].IsActiveAndEnabled)
                    members[i].LayOut();
        }
        finally
        {
            settling = false;
        }
    }

    internal void Join(Label label)
    {
        members.Add(label);
        Stir(label);
    }

    internal void Leave(Label label)
    {
        members.Remove(label);
        fitted.Remove(label);
        Stir(label);
    }

    /// <summary>A member has been laid out alone; the others follow when its size changes what they share.</summary>
    internal void Fitted(Label label, float size)
    {
        if (fitted.TryGetValue(label, out var before) && MathF.Abs(before - size) < SameSize)
            return;
        fitted[label] = size;
        Stir(label);
    }

    /// <summary>A member was shown or hidden, and counts or no longer counts.</summary>
    internal void Stir(Label changed)
    {
        foreach (var member in members)
            if (member != changed)
                member.FollowSharedSize();
    }
}
