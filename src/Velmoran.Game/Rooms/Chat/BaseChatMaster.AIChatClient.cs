namespace Velmoran.Game.Rooms;

public partial class BaseChatMaster
{
    /// <summary>A computer player's chat personality, and what it has said so far.</summary>
    /// <param name="clientID">The computer player's id at the table.</param>
    /// <param name="chatIgnoreRatio">The share of messages that it lets pass; from 1 up it never answers.</param>
    /// <param name="chatEnthusiasm">Its weight when somebody is picked to remark on the game.</param>
    protected sealed class AIChatClient(string clientID, float chatIgnoreRatio, float chatEnthusiasm)
    {
        public string ClientID => clientID;

        public float ChatIgnoreRatio => chatIgnoreRatio;

        public float ChatEnthusiasm => chatEnthusiasm;

        public List<string> PreviousMessages { get; } = [];

        public DateTime LastSuccessfulMessageSendTime { get; set; }

        /// <summary>The key that its last message answered; empty when it spoke unprompted.</summary>
        public string LastMessageResponded { get; set; } = "";

        public override string ToString() =>
            $"ClientID: {ClientID}, ChatPercentage: {ChatIgnoreRatio}, ChatEnthusiasm: {ChatEnthusiasm}";
    }
}
