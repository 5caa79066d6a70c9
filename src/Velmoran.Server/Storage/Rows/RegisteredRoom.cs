using System.ComponentModel.DataAnnotations;

namespace Velmoran.Server;

/// <summary>A room that its creator has announced, so that others can be invited to it.</summary>
internal abstract class RegisteredRoom
{
    [Key]
    public string Name { get; init; } = "";

    public string BundleId { get; set; } = "";

    public string CreatorId { get; set; } = "";

    public int GameValueIndex { get; set; }

    public int TurnTimeIndex { get; set; }

    public DateTime ExpiresAt { get; set; }
}
