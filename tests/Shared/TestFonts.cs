/*
 * Loads two fonts from the fonts folder beside the test binaries, afresh on each access.
 */
namespace GameEngine.Tests;

static class TestFonts
{
    public static Font Text => Font.Load(Path.Combine(AppContext.BaseDirectory, "fonts", "text.ttf"));
    public static Font Title => Font.Load(Path.Combine(AppContext.BaseDirectory, "fonts", "title.ttf"));
}
