/*
 * Plants known faults in a running phone and asserts that the phone itself complains of them,
 * through its disposal or through a refused tap, so a check that has gone silent shows up here.
 */
using Xunit.Sdk;

namespace Pexmoor.Journeys;

/// <summary>The checks that every journey gets for free must really fail one.</summary>
public sealed class PhoneTests
{
    [Fact]
    public async Task A_journey_fails_for_a_logged_exception_a_missing_text_and_a_held_lock()
    {
        var phone = await Phone.StartAsync(World.ReturningPlayer);
        Log.Exception(new InvalidOperationException("boom"));
        phone.Text(987_654);
        phone.UI.AddLocksInputs(true);

        // Disposal is what must throw, so the phone is not held by await using; one failure has to
        // carry all three complaints.
        var failure = await Assert.ThrowsAsync<FailException>(async () => await phone.DisposeAsync());

        Assert.All(["boom", "987654", "input lock"], complaint => Assert.Contains(complaint, failure.Message));
    }

    [Fact]
    public async Task A_button_under_a_popup_cannot_be_tapped()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        MasterNetManager.PromptErrorPopupAndTryAgain();
        phone.Shows(ControllerViewID.MetaPopup);
        phone.UI.ShowView(ControllerViewID.LoadingView);

        Assert.ThrowsAny<XunitException>(() => phone.Tap(TextId.TryAgain));
    }
}
