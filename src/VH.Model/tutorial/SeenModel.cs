namespace VH.Model;

/// <summary>A set of things seen that the server stores as one 32-bit mask, with bit n - 1 for the value n.</summary>
public abstract class SeenModel<T>(GameModel root, ServerSetting setting) : AModel<GameModel>(root)
    where T : struct, Enum
{
    const int MaskBits = 32;

    public HashSet<T> Seen { get; } = [];

    /// <summary>The value to store in the server setting. What has no bit is remembered for this session only.</summary>
    public int Mask => Seen.Aggregate(0, (mask, value) => mask | Bit(value));

    /// <summary>Adds what the server has stored to what has been seen since the session began.</summary>
    public void Init()
    {
        var stored = Root.Settings.GetServerSetting(setting);
        Seen.UnionWith(Enum.GetValues<T>().Where(value => (stored & Bit(value)) != 0));
        this.SetDirty();
    }

    public override void ResetModel() => Seen.Clear();

    static int Bit(T value) => Convert.ToInt32(value) is >= 1 and <= MaskBits and var number ? 1 << (number - 1) : 0;
}
