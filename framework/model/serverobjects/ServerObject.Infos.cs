namespace QZFramework;

public partial class ServerObject
{
    /// <summary>What the cache knows about an object. Times are seconds since 1970, and 0 is never.</summary>
    public sealed class ServerObjectInfos
    {
        public string? serverId;
        public bool isFilled;
        public long lastRequestedTime;
        public long lastFilledTime;

        /// <summary>The cache's fill number at the last fill. The data is out of date once that number has moved on.</summary>
        public int lastFilledSerial;

        /// <summary>Somebody asked for the object by its id, so it is more than an element of a collection.</summary>
        internal bool wasAskedFor;
    }
}
