namespace Pexmoor.Testing;

// What a new player is asked before anything else.
public sealed partial class Phone
{
    /// <summary>Passes the age gate, accepts all that the age allows, and waits as <see cref="FinishBoot"/> does.</summary>
    public void GiveConsent(int age = 30)
    {
        var page = PassAgeGate(age);
        Tap(page is MajorLegalEURegionPopup ? TextId.AcceptAll : TextId.AcceptAndPlay);
        Hides(page.Id);
        FinishBoot();
    }

    /// <summary>Sets the age and goes on to the legal page that fits it.</summary>
    public ControllerView PassAgeGate(int age)
    {
        var slider = Shows<GDPRLaunchPopup>().Find<Slider>()!;

        // The first touch takes 0 out of the slider's range, which moves every age a little.
        Stage.Tap(slider);
        var (track, reach) = (slider.CanvasBounds, slider.Children[^1].CanvasBounds.Width / 2);
        var x = float.Lerp(track.Left + reach, track.Right - reach, (age - slider.Min) / (slider.Max - slider.Min));
        Stage.TapAt(new Vector2(x, track.MidY));
        Assert.Equal(age, slider.Value);

        Tap(TextId.Continue);
        Hides(ControllerViewID.GDPRLaunchPopup);
        return Shows(UI.CurrentPage);
    }
}
