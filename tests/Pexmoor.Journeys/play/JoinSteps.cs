using System.Text.Json.Nodes;

namespace Pexmoor.Journeys;

/// <summary>What the journeys about joining share.</summary>
internal static class JoinSteps
{
    extension(Phone phone)
    {
        /// <summary>The attempts to join that were reported to telemetry.</summary>
        public List<JsonNode> JoinReports =>
            [.. phone.Device.Services.Sdk.Events.Where(sent => sent.Tag == KvornManager.GAME_ROOM_JOINED).Select(sent => sent.Data)];

        public void TryRoom(string digits)
        {
            phone.TapDigits(digits);
            phone.Tap("Join");
        }

        /// <summary>Waits for a failure's message, and then for the page to come back.</summary>
        public void FailsWith(int textId)
        {
            phone.Reads(textId);
            phone.Until(() => !phone.Texts.Contains(phone.Text(textId)), 2);
        }
    }
}
