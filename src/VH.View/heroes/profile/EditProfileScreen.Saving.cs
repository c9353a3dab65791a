/*
 * Sends the edit screen's pending choices to the server or drops them. The four new values hold a
 * choice, or null where the profile stays as it is, and isDirty decides whether saving is possible
 * and whether leaving asks first. A successful save runs OnResetClicked, which clears the choices
 * and shows Own again. SelectCurrentCharacterOptions marks the worn option in a list, on reset and
 * when FillLists has set the data.
 */
namespace VH.View;

// Saving the choices with one request, throwing them away, and leaving.
public sealed partial class EditProfileScreen
{
    public void OnSaveClicked()
    {
        if (!isDirty)
            return;
        // The request carries all four values, so an untouched one is sent as Own has it. An
        // emptied description is "" and not null, so it is sent as empty.
        var saving = new SettingsSetProfileOptionsRequest(
            newAvatar?.Id ?? Own.AvatarId,
            newFrame?.Id ?? Own.FrameId,
            newBackground?.Id ?? Own.BackgroundId,
            newDescription ?? Own.Description ?? ""
        );
        saveButton.AwaitAnswer(saving, afterwards: "waits_for_change");
        resetButton.AwaitAnswer(saving, afterwards: "waits_for_change");
        saving.Send(OnSettingsChangedResponse);
    }

    public void OnSettingsChangedResponse(Response response)
    {
        if (response.HasError)
        {
            // The choices and isDirty are kept, so the player can try to save again.
            SetButtonsInteractable(true);
            ErrorLocaUtil.Show(response);
            return;
        }
        // The answer may come after the screen was closed; its elements are then left alone.
        if (!this.IsScreenOpen())
            return;
        OnResetClicked();
        tabBar.SetTabInstantly(tabBar.Tab);
        PlaySavedLight();
    }

    public void OnResetClicked()
    {
        (newAvatar, newFrame, newBackground, newDescription) = (null, null, null, null);
        // Raises no change event, so the counter is updated by hand.
        descriptionInput.SetTextWithoutNotify(Own.Description ?? "");
        UpdateCharCount(Own.Description ?? "");
        characterInfo.SetCustomCharacter(Own);
        foreach (var (index, list) in scrollLists.Index().Where(entry => entry.Index != BadgeIndex))
            SelectCurrentCharacterOptions(Own, index, list);
        isDirty = false;
        SetButtonsInteractable(false);
    }

    public void OnBackClicked()
    {
        if (isDirty)
            DialogScreen.OpenConfirmLeaveWithChanges(Close);
        else
            Close();
    }

    /// <summary>Selects, without telling, the entries that the profile wears now; of several, the last.</summary>
    public void SelectCurrentCharacterOptions(OwnPlayer player, int index, TamselScrollList scrollList)
    {
        var current = index switch
        {
            AvatarIndex => player.AvatarId,
            FrameIndex => player.FrameId,
            BackgroundIndex => player.BackgroundId,
            _ => -1,
        };
        var options = scrollList.Data ?? [];
        var selected = -1;
        // With ids 3, 7, 3 and current 3, selected ends at 2; without a match it stays -1, which
        // selects nothing.
        for (var entry = 0; entry < options.Count; entry++)
            if (options[entry] is UnlockedOption { Id: var id } && id == current)
                selected = entry;
        scrollList.SelectIndexSilently(selected);
        scrollList.ForceUpdateList();
    }

    void FillLists()
    {
        for (var index = 0; index < scrollLists.Length; index++)
        {
            // The badge list gets no data, and OnResetClicked skips it too.
            if (index == BadgeIndex)
                continue;
            if (index > BadgeIndex)
                break;
            var list = scrollLists[index];
            list.UpdateItemAction = ProfileOptionListItem.UpdateItem;
            list.Data = index switch
            {
                AvatarIndex => OneOptionPerPicture(Options.UnlockedAvatars),
                FrameIndex => Options.UnlockedFrames,
                _ => Options.UnlockedBackgrounds,
            };
            // Searches list.Data, so it comes after the assignment.
            SelectCurrentCharacterOptions(Own, index, list);
        }
    }

    /// <summary>Heroes that share a face bring one avatar each; the list shows the face once.</summary>
    static List<UnlockedOption> OneOptionPerPicture(List<UnlockedOption> avatars) =>
        [
            .. avatars
                .Select(option => (Option: option, Picture: ReferenceProvider.Avatars.Get(option.Id)))
                .Where(entry => entry.Picture is not null)
                .DistinctBy(entry => entry.Picture)
                .Select(entry => entry.Option),
        ];
}
