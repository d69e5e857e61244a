namespace Pexmoor;

public sealed partial class WSManager
{
    /// <summary>One header or form field.</summary>
    public sealed record CustomParm(string name, string value);

    /// <summary>The answer type of a request that yields no value.</summary>
    public sealed class WSNoData;

    /// <summary>What one request carries, and how its answer is read.</summary>
    public sealed class RequestParams<T> where T : class
    {
        public readonly List<CustomParm> headerParams = [];
        public readonly List<CustomParm> postParams = [];
        public string body = "";

        /// <summary>Reads the answer in place of the plain record reader; it throws when the answer is no good.</summary>
        public Func<HttpResponse, T?>? customResponseProcess;

        /// <summary>The answer holds a token or a cookie, so it is never logged.</summary>
        public bool isAnswerSecret;

        /// <summary>The peer is not the game server, so it has no say in the room.</summary>
        public bool isOutside;

        /// <summary>The request belongs to a token renewal, so its own 401 starts no other.</summary>
        public bool isRenewal;

        public void AddHeaderParam(string name, string? value) => _AddParam(headerParams, name, value);

        public void AddPostParam(string name, string? value) => _AddParam(postParams, name, value);

        public void setHeaderCommonPostReq(string deviceType)
        {
            setHeaderCommonWithoutToken(deviceType, isPostReq: true);
            AddHeaderParam("x-auth-token", Store.AuthenToken);
        }

        public void setHeaderCommonGetReq(string deviceType)
        {
            setHeaderCommonWithoutToken(deviceType, isPostReq: false);
            AddHeaderParam("x-auth-token", Store.AuthenToken);
        }

        public void setHeaderCommonWithoutToken(string deviceType, bool isPostReq)
        {
            AddHeaderParam("x-platform", deviceType);
            if (isPostReq)
                AddHeaderParam("Content-Type", "application/json");
        }

        private static void _AddParam(List<CustomParm> list, string name, string? value) => list.Add(new(name, value ?? ""));
    }
}
