namespace VH.View;

/// <summary>Plays talks over the game. A click completes the text that is being typed; the next one moves on.</summary>
public sealed partial class TalkManager : SingletonBehaviour<TalkManager>
{
    const int Left = 0;
    const int Right = 1;

    Talk? talk;
    TalkPart? part;
    int partIndex;
    bool isTextFadeComplete;
    bool skipTextFade;
    AssetReference? spawnedReference;
    SceneObject? spawnedObject;

    public static TalkManager Instance => instance!;

    public static bool IsActive => IsInitialized && instance.content.ActiveSelf;

    protected override void OnCreated()
    {
        base.OnCreated();
        EventBus.Instance.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnDestroyed()
    {
        EventBus.Instance.LanguageChanged -= OnLanguageChanged;
        base.OnDestroyed();
    }

    /// <summary>A talk that is still running is dropped without completing.</summary>
    public void ShowTalk(Talk talk)
    {
        (this.talk, partIndex) = (talk, -1);
        objectShade.SetActive(!talk.IsTutorial);
        content.SetActive(true);
        foreach (var bubble in speechBubbles)
            bubble.Hide();
        ReleaseSpeaker();
        Advance();
    }

    public void EndTalk()
    {
        var onComplete = talk?.OnComplete;
        Hide();
        onComplete?.Invoke();
    }

    /// <summary>Ends the talk without completing it.</summary>
    public void Hide()
    {
        (talk, part) = (null, null);
        content.SetActive(false);
        ReleaseSpeaker();
    }

    public void OnClick()
    {
        if (!content.ActiveSelf || speakerCam is { IsLoadingAsset: true })
            return;

        if (isTextFadeComplete)
            Advance();
        else
            skipTextFade = true;
    }

    /// <summary>Takes an object over as if a part had spawned it.</summary>
    public void ShowCustomObject(SceneObject shown) => spawnedObject = objectContainer.Add(shown);

    void Advance()
    {
        part = talk?.Parts.ElementAtOrDefault(++partIndex);
        if (part is null)
        {
            EndTalk();
            return;
        }

        if (partIndex == 0)
            SetBackground(part.Background);
        LoadSpeaker(part);
    }

    /// <summary>
    /// A talk may have begun just before a switch of language arrived, as when the village greets a player whose
    /// settings have just closed: its lines go on in the new language, and the one on show is said again in it.
    /// </summary>
    void OnLanguageChanged()
    {
        if (talk is null)
            return;

        foreach (var each in talk.Parts)
            each.Translate();
        if (part is not null && speakerCam is not { IsLoadingAsset: true } && speechBubbles.Any(IsShown))
            ShowBubble(part);
    }

    static bool IsShown(SpeechBubble bubble) => bubble.Object.ActiveSelf;

    void StartStep(TalkPart step)
    {
        ShowBubble(step);
        SetBackground(step.Background);
        UpdateSpawnedObject(step);
        AnimateSpeaker(step);
        step.Action?.Invoke();
    }

    void ShowBubble(TalkPart step)
    {
        isTextFadeComplete = skipTextFade = false;
        speechBubbles[step.IsLeft ? Right : Left].Hide();
        speechBubbles[step.IsLeft ? Left : Right]
            .Show(
                step.Title,
                step.Text,
                () => skipTextFade,
                () => isTextFadeComplete = true,
                step.ShowContinuePointer,
                step.ShowSourcePointer,
                talk is { IsTutorial: true }
            );
    }

    void SetBackground(TalkBackground mode)
    {
        background.SetActive(mode == TalkBackground.Dim);
        clickButton.SetActive(mode != TalkBackground.None);
    }

    void UpdateSpawnedObject(TalkPart step)
    {
        if (step.KillObject)
        {
            spawnedObject?.Destroy();
            (spawnedObject, spawnedReference) = (null, null);
        }
        if (step.SpawnObject is not { IsValid: true } wanted || wanted == spawnedReference)
            return;

        AssetLoader<Func<SceneObject>>.Load(wanted, template =>
        {
            if (!Exists || part?.SpawnObject != wanted || spawnedReference == wanted)
                return;

            spawnedReference = wanted;
            ShowCustomObject(template());
        });
    }
}
