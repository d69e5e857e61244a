/*
 * Chains two clips on one animator: a pause that blanks the label, then a clip that shows a
 * growing part of the localized text, with a sound at its start and a callback at its end.
 */
namespace Pexmoor;

/// <summary>Words that type themselves, letter by letter, each time they come on screen.</summary>
public sealed class TypedText : Label
{
    private const float PauseSeconds = 0.5f;
    private const float TypingSeconds = 1.4f;

    public TypedText(int textId)
    {
        (Style, MaxLines) = (Theme.Strong with { Color = Theme.Ink }, 1);
        var typing = new AnimationClip("Typing", TypingSeconds, progress =>
            {
                var words = LocalizationManager.Instance.GetLocalizedString(textId);
                // The cast rounds down: nine letters at progress 0.5 show four, and the whole text
                // appears only at 1.
                Text = words[..(int)(words.Length * progress)];
            })
            .At(0, Attach(new SoundTypeSFX()).SoundToPlay)
            .AtEnd(Attach(new OnTypingAnimEnd())._OnAnimEnd);
        Attach(new Animator().StartingWith(new AnimationClip("Pause", PauseSeconds, _ => Text = "") { Next = typing }));
    }
}
