namespace Velmoran.Game.Tutorial;

/// <summary>Follows the player to the profile pictures, and clears the marks on new ones.</summary>
public sealed class VelmTutorialNewProfilePhotos()
    : TutorialDefinition(VelmTutorialMaster.TutorialTypes.NewProfilePhotos, typeof(StepTypes))
{
    /// <summary>Their numbers are stored.</summary>
    public enum StepTypes { WaitingForMenuLoad, MenuLoaded, EnteredAvatarSelectionScreen, ScrolledToNewAvatars }
}
