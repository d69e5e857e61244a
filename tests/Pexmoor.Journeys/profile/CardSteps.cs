/*
 * Gives the card journeys their shared steps: a returning player's world with extra data added
 * after the usual preset, and phone extensions that edit the card or pick out what was sent.
 */
using System.Text.Json.Nodes;
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

internal static class CardSteps
{
    /// <summary>A word of the global list.</summary>
    public static string BadWord => Resources.Text("BadWords/_global")!.Split('\n').First(word => char.IsLetter(word[0]));

    /// <summary>A returning player with something more on the card.</summary>
    public static World Returning(PlayerPreset more) =>
        World.ReturningPlayer.WithServer(server => server.Conditions.NewPlayers = PlayerPresets.Returning + more);

    extension(Phone phone)
    {
        public int CardUpdates => phone.Server.Traffic.RequestsFor("updateDancercard").Count;

        public void Rename(string name)
        {
            phone.Tap("Name");
            phone.Retype(name);
        }

        // Ends by requiring the editor to be gone, so that the caller's next tap is not made on
        // the popup.
        public void SaveCard()
        {
            phone.Tap(TextId.EditorSave);
            phone.Hides(ControllerViewID.EditDancerCardPopup);
        }

        public List<JsonNode> PopupActions(string popup) =>
        [
            .. phone.Device.Services.Sdk.Events
                .Where(sent => sent.Tag == "popup.action" && (string?)sent.Data["popupType"] == popup).Select(sent => sent.Data),
        ];
    }
}
