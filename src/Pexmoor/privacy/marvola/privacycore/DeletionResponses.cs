namespace Pexmoor;

/// <summary>What each of the maker's systems did with a request to delete a user's data.</summary>
public class MobileDataDeletionResponse
{
    private const string Break = "\n    ";

    public string RequestId = "";
    public string RequestDate = "";
    public int WithdrawalPeriod;
    public MobileDataDeletionResponseBi? Bi;
    public MobileDataDeletionResponseGame? Game;
    public MobileDataDeletionResponseGame? Support;

    public override string ToString() =>
        $"RequestId: '{RequestId}', RequestDate: '{RequestDate}', WithdrawalPeriod: '{WithdrawalPeriod}', {Break}" +
        $"| Bi: {Bi}, {Break}| Game: {Game} {Break}| {nameof(Support)}: {Support}";
}

/// <summary>The answer to a request to delete an account, which has the same shape.</summary>
public sealed class DeleteAccountResponse : MobileDataDeletionResponse;

/// <summary>The analytics system's share of a deletion.</summary>
public sealed class MobileDataDeletionResponseBi
{
    public string AppId = "";
    public string IdType = "";
    public string Id = "";
    public string Status = "";
    public List<MobileDataDeletionError> Errors = [];

    public override string ToString() =>
        $"AppId: '{AppId}', IdType: '{IdType}', Id: '{Id}', Status: {Status}, Errors: {MobileDataDeletionError.Describe(Errors)}";
}

/// <summary>The game's share of a deletion, or the support service's.</summary>
public sealed class MobileDataDeletionResponseGame
{
    public string Id = "";
    public List<MobileDataDeletionError> Errors = [];

    public override string ToString() => $"Id: '{Id}', Errors: {MobileDataDeletionError.Describe(Errors)}";
}

/// <summary>Why one system could not delete its data.</summary>
public sealed class MobileDataDeletionError
{
    public string Connector = "";
    public string Message = "";

    public override string ToString() => $"Connector: '{Connector}' Message: '{Message}'";

    internal static string Describe(List<MobileDataDeletionError> errors) =>
        errors.Count == 0 ? "[None]" : $"[{string.Join(", ", errors)}]";
}
