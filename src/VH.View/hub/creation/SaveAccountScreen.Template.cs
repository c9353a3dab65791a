/*
 * Lays out the form for securing a guest's character: a text, a mail field, two password fields
 * and a save button in a popup. Build assigns the fields that OnOpen clears and
 * OnInputValuesChanged compares. Closing the popup saves nothing.
 */
namespace VH.View;

public sealed partial class SaveAccountScreen
{
    TamselInputField mailInp = null!;
    TamselInputField passwordInp = null!;
    TamselInputField passwordRepeatInp = null!;
    TamselButton saveBtn = null!;

    protected override SceneObject Build() =>
        Page(
            Art.Backdrops.Violet,
            PopupFrame(
                width: 900,
                Column(
                    gap: Space.M,
                    Paragraph("save_account_text").StretchX(),
                    mailInp = Field("save_account_mail", InputContentType.EmailAddress),
                    passwordInp = Field("save_account_password", InputContentType.Password),
                    passwordRepeatInp = Field("save_account_repeat", InputContentType.Password),
                    saveBtn = Button(Tone.Go, "save_account_save", OnSaveClicked)
                ),
                Title("save_account_title"),
                Close
            )
        );

    /// <summary>As much as the account's own fields take, and no more than the server reads.</summary>
    const int FieldLength = 50;

    /// <summary>
    /// The changed text itself is ignored: whether saving is allowed depends on all three fields
    /// together, so a change in one of them re-evaluates them all.
    /// </summary>
    TamselInputField Field(string hintKey, InputContentType content) =>
        TextField(hintKey, FieldLength, _ => OnInputValuesChanged())
            .StretchX()
            .Configure(input => input.ContentType = content);
}
