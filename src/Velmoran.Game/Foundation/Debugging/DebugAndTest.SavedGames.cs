using System.Collections;
using Velmoran.Game.Model;

namespace Velmoran.Game.Foundation;

// The hooks for recording games turn by turn and starting from a recorded turn. This build records none.
public partial class DebugAndTest
{
    public static void SaveGameDataAtEndOfTurn(BaseGameData gameData)
    {
    }

    public static IEnumerator GetGameDataToStartFromInEditor()
    {
        yield break;
    }
}
