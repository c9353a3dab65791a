namespace VH.View;

public static partial class Theme
{
    const float BarHeight = 57;

    /// <summary>Between a bar's ends and its fill.</summary>
    const float BarInset = 8;
    const float ThinBarHeight = 28;
    const float KnobTravel = 44;

    /// <summary>Half the knob's width: the knob's centre travels this far in from the ends, so it never sticks out.</summary>
    const float KnobReach = 42;

    /// <summary>The inside of a bar; set its <see cref="Image.FillAmount"/>.</summary>
    public static Image BarFill(AssetReference art) => Picture(art).Stretch();

    /// <summary>A bar with its fills, back to front, and a text over them. Give it a width.</summary>
    public static SceneObject Bar(params ReadOnlySpan<SceneElement?> fillsAndText) =>
        Box(Box(fillsAndText).Stretch(new(BarInset, 8, BarInset, 11))).Height(BarHeight).Background(Art.Ui.BarTrack);

    public static SceneObject ThinBar(params ReadOnlySpan<SceneElement?> fills) =>
        Box(Box(fills).Stretch(4)).Height(ThinBarHeight).Background(Art.Ui.BarTrackThin);

    /// <summary>Tabs of equal width, to stand on a panel's top edge. Each has a marker.</summary>
    public static TamselTabBar Tabs(params (string Key, SceneElement? Content)[] tabs)
    {
        // The tabs are as wide as their captions ask, which share one size: a long word is given room before any
        // caption shrinks, and none is set smaller than the others.
        var captions = new SharedTextSize();
        var buttons = Array.ConvertAll(tabs, tab => TabButton(tab.Key, captions));
        return Row(gap: Space.XS, [.. buttons])
            .Padding(Space.L, 0)
            .Height(104)
            .As(
                new TamselTabBar
                {
                    Buttons = buttons,
                    Content = [.. tabs.Select(tab => tab.Content)],
                    Ctas = [.. buttons.Select(button => button.CtaIndicator)],
                    Dress = DressTab,
                }
            );
    }

    /// <summary>A sliding switch with its caption to the right.</summary>
    public static TamselToggle Switch(string? key = null, Action<bool>? onChanged = null)
    {
        var (lit, knob) = (Picture(Art.Ui.ToggleOn), Picture(Art.Ui.Knob));
        var track = Picture(Art.Ui.ToggleOff).Containing(lit, knob);
        return Captioned(
            track,
            key,
            onChanged,
            new()
            {
                Checkmark = lit,
                Handle = knob.Object,
                ActivePosition = new(KnobTravel, 0, 0),
                InActivePosition = new(-KnobTravel, 0, 0),
            }
        );
    }

    public static TamselToggle CheckBox(string? key = null, Action<bool>? onChanged = null)
    {
        var tick = Picture(Art.Ui.CheckBoxOn);
        return Captioned(Picture(Art.Ui.CheckBox).Containing(tick), key, onChanged, new() { Checkmark = tick });
    }

    /// <summary>Give it a width. The fill runs from the track's start to the middle of the knob.</summary>
    public static TamselSlider Slider(float min, float max, Action<float>? onChanged = null)
    {
        var (fill, knob, ticks) = (
            Box(Picture(Art.Ui.FillGold).Stretch(new(-(KnobReach - BarInset), 0, 0, 0))),
            Picture(Art.Ui.Knob),
            Box().StretchX(KnobReach, KnobReach).At(0, -42)
        );
        // The fill ends within the knob's travel, as the ticks do.
        var travel = Box(fill).Stretch(new(KnobReach - BarInset, 0));
        var body = Box(Bar(travel).StretchX(), ticks, Box(knob).Stretch(new(KnobReach, 0))).Height(92);
        var slider = body.As(
            new TamselSlider
            {
                Transition = Transition.None,
                MinValue = min,
                MaxValue = max,
                Fill = fill,
                Handle = knob.Object,
                TickContainer = ticks,
                TickTemplate = () => Fill(Palette.Rim, 3).Size(6, 16),
                ActiveTickColor = Palette.Gold,
                InActiveTickColor = Palette.Rim,
            }
        );
        slider.OnValueChanged.AddFromTemplate(onChanged);
        return slider;
    }

    /// <summary>One line of input. Give it a width.</summary>
    public static TamselInputField TextField(
        string? placeholderKey = null,
        int limit = 0,
        Action<string>? onChanged = null
    )
    {
        var textArea = new Insets(Space.L + Space.XS, Space.S);
        var text = Paragraph().Sized(TextSize.Number).Left().Stretch(textArea).Configure(it => it.MinFontSize = null);
        var hint = Caption(placeholderKey).Sized(TextSize.Number).Left().Wrapping(false).Stretch(textArea);
        var frame = Picture(Art.Ui.Input).Height(106).Containing(hint, text);
        var input = frame.As(
            new TamselInputField
            {
                TextLabel = text,
                Placeholder = hint,
                BackgroundImage = frame,
                NormalSprite = frame.Sprite,
                HoveredSprite = SpriteOf(Art.Ui.InputFocus),
                CharacterLimit = limit,
                CaretColor = Palette.Gold,
            }
        );
        input.OnValueChanged.AddFromTemplate(onChanged);
        return input;
    }

    /// <summary>A recycling list that fills its parent. The item's template must set the item's size.</summary>
    public static TamselScrollList RecyclingList(
        Func<TamselListItem> item,
        int perLine = 1,
        float gap = Space.S,
        Axis axis = Axis.Vertical
    )
    {
        var list = new TamselScrollList
        {
            Horizontal = axis == Axis.Horizontal,
            Vertical = axis == Axis.Vertical,
            Template = item,
            ItemsPerLine = perLine,
            Spacing = new(gap),
        };
        list.Mount(Box());
        return list.Stretch();
    }

    /// <summary>Pages of one width, side by side, that snap to the middle. It fills its parent.</summary>
    public static CustomScrollSnap Carousel(float pageWidth, float viewWidth, params SceneElement[] pages)
    {
        var margin = (viewWidth - pageWidth) / 2;
        var row = Row([.. pages.Select(page => Box(page).Width(pageWidth).StretchY())]).Padding(margin, 0);
        return Scroll(row, Axis.Horizontal)
            .Configure(view => view.Inertia = false)
            .As(
                new CustomScrollSnap
                {
                    SnapOnStart = true,
                    SnapPoints = [.. pages.Select((_, page) => margin + pageWidth * (page + 0.5f))],
                }
            );
    }

    /// <summary>One dot for each page of a <see cref="Carousel"/>.</summary>
    public static ToggleGroup PageDots(int pages)
    {
        var group = new ToggleGroup();
        return Row(gap: Space.XS, Repeat(pages, _ => Dot())).As(group);

        Toggle Dot()
        {
            var lit = Picture(Art.Ui.DotOn);
            return Picture(Art.Ui.DotOff)
                .Containing(lit)
                .As(
                    new Toggle
                    {
                        Checkmark = lit,
                        Group = group,
                        Interactable = false,
                        Transition = Transition.None,
                    }
                );
        }
    }

    static TamselButton TabButton(string key, SharedTextSize captions) =>
        Stack(
                Heading(key)
                    .Sized(40)
                    .WrappingWhenTight()
                    .SharingSize(captions)
                    .Stretch(new(Space.M, Space.S, Space.M, 0))
            )
            .Background(Art.Ui.TabOff)
            .As(new TamselButton { Transition = Transition.None, Fx = TamselButtonFx.Swipe })
            .Height(104)
            .Flexible()
            .WithMarker();

    static void DressTab(TamselButton tab, bool isSelected)
    {
        tab.Image?.Sprite = SpriteOf(isSelected ? Art.Ui.TabOn : Art.Ui.TabOff);
        tab.Text?.Color = isSelected ? Palette.Text : Palette.Quiet;
    }

    static TamselToggle Captioned(SceneElement control, string? key, Action<bool>? onChanged, TamselToggle toggle)
    {
        toggle.Transition = Transition.None;
        toggle.OnValueChanged.AddFromTemplate(_ => SoundPlayer.Play(TamselButton.DefaultSound, SoundType.UI));
        toggle.OnValueChanged.AddFromTemplate(onChanged);
        return Row(gap: Space.S, control, key is null ? null : Number(key)).As(toggle);
    }
}
