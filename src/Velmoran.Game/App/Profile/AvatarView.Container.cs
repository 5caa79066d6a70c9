namespace Velmoran.Game.App;

public partial class AvatarView
{
    /// <summary>One picture to choose from.</summary>
    /// <param name="ImageURL">Its address, which goes into the player's record.</param>
    /// <param name="AvatarImage">Where it is shown.</param>
    /// <param name="SelectedAvatarParent">What holds the ring while it is chosen.</param>
    public record BaseAvatarImageContainer(string ImageURL, Picture AvatarImage, Widget SelectedAvatarParent)
    {
        public virtual void SetSelected(bool value)
        {
        }
    }
}
