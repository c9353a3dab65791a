namespace VH.View;

public sealed partial class StarBar
{
    readonly Image[] stars;
    readonly Image[] blinkingStars;
    readonly Image[] outlines;
    readonly ParticleSystem[] ascendVFXs;

    public StarBar(int count, float size)
    {
        // A star that could be earned pulses only its rim: a filled pulse would, at its height, count as one more.
        blinkingStars = Repeat(count, _ => Icon(Art.Ui.StarOutline, size).Hidden());
        outlines = Repeat(count, _ => Icon(Art.Ui.StarOutline, size).Hidden());
        ascendVFXs = Repeat(count, _ => Twinkles(Color.White, new(size), rate: 10, size / 2).Hidden());
        stars = Repeat(count, index =>
            Icon(Art.Ui.StarEmpty, size).Containing(blinkingStars[index], outlines[index], ascendVFXs[index])
        );
        Object.Padding(0).Add(Row(stars));
    }
}
