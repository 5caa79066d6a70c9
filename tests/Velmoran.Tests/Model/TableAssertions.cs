using Velmoran.Game.Model;
using static Velmoran.Game.Model.Card;

namespace Velmoran.Tests.Model;

/// <summary>What must hold of every table, whatever was played on it.</summary>
public static class TableAssertions
{
    extension(TestTable)
    {
        /// <summary>Fails unless every tile exists once and has a place of its own, inside the window or its rack.</summary>
        public static void AssertSound(VelmGameData table)
        {
            Assert.Equal(Enumerable.Range(0, table.Cards.Length), table.Cards.Select(card => card.CardID).Order());
            Assert.Equal(table.Cards.Where(card => card.Location == CardLocation.Board).Select(card => card.CardID),
                table.BoardCards.Select(card => card.CardID));
            Assert.Distinct(table.BoardCards.Select(card => (card.PositionX, card.PositionY)));
            foreach (var card in table.BoardCards)
            {
                Assert.InRange(card.PositionX - table.BoardSizeX, 0, table.BoardSizeWidth - 1);
                Assert.InRange(card.PositionY - table.BoardSizeY, 0, table.BoardSizeHeight - 1);
            }

            foreach (var client in table.Clients.Cast<VelmGameClient>())
            {
                var slots = table.CardsByPlayerID[client.ID].ConvertAll(card => card.PositionX);
                Assert.Distinct(slots);
                slots.ForEach(slot => Assert.InRange(slot, 0, client.RackWidth * client.RackHeight - 1));
            }
        }

        /// <summary>A clone and both serial forms give the same table back, and share nothing with it.</summary>
        public static void AssertSurvivesCopying(VelmGameData table)
        {
            var (fromMap, fromJson) = (new VelmGameData(), new VelmGameData { MasterID = table.MasterID });

            Assert.True(fromMap.Deserialize(table.Serialize()));
            Assert.True(fromJson.DeserializeFromStr(table.SerializeToStr()));
            fromJson.FinalizeAction();

            foreach (var copy in new[] { fromMap, fromJson, (VelmGameData)table.Clone() })
            {
                Assert.Equal(Json(table), Json(copy));
                Assert.Equal(table.Serialize(), copy.Serialize());
                Assert.NotSame(table.BoardCards[0], copy.BoardCards[0]);
                Assert.NotSame(table.ClientBySeat(1), copy.ClientBySeat(1));
            }
        }
    }

    // The map has no way to tell an absent owner from an empty one.
    private static string Json(VelmGameData table) =>
        string.Concat(table.SerializeToStr()).Replace("\"OwnerPlayerID\":null", "\"OwnerPlayerID\":\"\"");
}
