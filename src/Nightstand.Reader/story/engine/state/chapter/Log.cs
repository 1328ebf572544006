namespace Nightstand.Reader.Adv.Data.Chapter;

/// <summary>The rows of the backlog.</summary>
public sealed class Log
{
    public int createCount;
    public List<LogData> logList = [];

    /// <summary>A line (type 0) or a chosen option (type 1).</summary>
    public sealed class LogData
    {
        public string name = "";
        public string text = "";
        public int type;
        public int cmdId;
    }
}
