/*
 * Creates the database's first tables and indexes in Up, and drops the tables in Down. Players is
 * the centre: seven tables refer to it by foreign key, and deleting a player removes the dependent
 * rows, except in Accounts, where the link is only cleared. Revisions, Rivalries, SupportMessages
 * and SyncGrants have no foreign key, so code must clean them up itself. The keys work only while
 * SQLite enforces them, which Database requests with ForeignKeys = true. EF Core runs a migration
 * once per database, so a later schema change needs a migration of its own.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Velmoran.Server.Migrations
{
    /// <inheritdoc />
    public partial class FirstSchema : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Players comes before the tables whose foreign keys name it. SQLite has no date type,
            // so the DateTime columns are TEXT, written with the year first, which lets text
            // comparison follow time order. FlaggedAt is null until a deletion is asked for;
            // Housekeeper compares it with a deadline 24 hours back. SocialId, PushToken and
            // BonusRunStart may also be null, so readers must handle their absence, while
            // StatsUpdateIds is a single required text.
            migrationBuilder.CreateTable(
                name: "Players",
                columns: table => new
                {
                    Id = table.Column<string>(type: "TEXT", nullable: false),
                    BundleId = table.Column<string>(type: "TEXT", nullable: false),
                    SocialId = table.Column<string>(type: "TEXT", nullable: true),
                    Name = table.Column<string>(type: "TEXT", nullable: false),
                    ImageUrl = table.Column<string>(type: "TEXT", nullable: false),
                    Language = table.Column<string>(type: "TEXT", nullable: false),
                    OperatingSystem = table.Column<string>(type: "TEXT", nullable: false),
                    GoldCoins = table.Column<int>(type: "INTEGER", nullable: false),
                    XP = table.Column<int>(type: "INTEGER", nullable: false),
                    Score = table.Column<int>(type: "INTEGER", nullable: false),
                    TotalGamesPlayed = table.Column<int>(type: "INTEGER", nullable: false),
                    TotalSingleGamesPlayed = table.Column<int>(type: "INTEGER", nullable: false),
                    UpdatedAt = table.Column<DateTime>(type: "TEXT", nullable: false),
                    FlaggedAt = table.Column<DateTime>(type: "TEXT", nullable: true),
                    PushToken = table.Column<string>(type: "TEXT", nullable: true),
                    BonusRunStart = table.Column<int>(type: "INTEGER", nullable: true),
                    BonusDaysTaken = table.Column<int>(type: "INTEGER", nullable: false),
                    StatsUpdateIds = table.Column<string>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    // SQLite makes no value for a text key, so an insert must bring its Id.
                    table.PrimaryKey("PK_Players", x => x.Id);
                });

            // A row keeps one digest and one number for a subject, with no history: a changed
            // digest has to replace the old one in place.
            migrationBuilder.CreateTable(
                name: "Revisions",
                columns: table => new
                {
                    Subject = table.Column<string>(type: "TEXT", nullable: false),
                    Digest = table.Column<string>(type: "TEXT", nullable: false),
                    Number = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // Subject alone is the key, so a second insert for the same subject fails
                    // instead of adding another revision.
                    table.PrimaryKey("PK_Revisions", x => x.Subject);
                });

            // First and Second hold social ids, not Players.Id, as the purge in Housekeeper shows
            // when it compares them with SocialId. With no foreign key here, that purge has to
            // delete a player's pairs explicitly. FirstWins and SecondWins belong to the sides by
            // position, so swapping the ids without swapping the counts would credit the wrong
            // player.
            migrationBuilder.CreateTable(
                name: "Rivalries",
                columns: table => new
                {
                    First = table.Column<string>(type: "TEXT", nullable: false),
                    Second = table.Column<string>(type: "TEXT", nullable: false),
                    FirstWins = table.Column<int>(type: "INTEGER", nullable: false),
                    SecondWins = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // The key is ordered: ("a", "b") and ("b", "a") are different rows to the
                    // database, so it does not by itself keep two players to one row. Its index
                    // serves searches by First, but not by Second alone.
                    table.PrimaryKey("PK_Rivalries", x => new { x.First, x.Second });
                });

            // Messages carry no player id, so they outlive the purge of a player. ReplyTo and
            // Details are required columns: a sender who leaves them out must be stored with some
            // text, not NULL.
            migrationBuilder.CreateTable(
                name: "SupportMessages",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    Text = table.Column<string>(type: "TEXT", nullable: false),
                    ReplyTo = table.Column<string>(type: "TEXT", nullable: false),
                    Details = table.Column<string>(type: "TEXT", nullable: false),
                    ReceivedAt = table.Column<DateTime>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    // With Autoincrement, SQLite does not hand out the number of a deleted message
                    // again, so later messages get higher ids.
                    table.PrimaryKey("PK_SupportMessages", x => x.Id);
                });

            // Neither id has a foreign key, so removing an account or a player leaves its grants
            // behind until Housekeeper deletes them, once ExpiresAt is at or before the time of a
            // sweep.
            migrationBuilder.CreateTable(
                name: "SyncGrants",
                columns: table => new
                {
                    HolderId = table.Column<string>(type: "TEXT", nullable: false),
                    AccountId = table.Column<string>(type: "TEXT", nullable: false),
                    ExpiresAt = table.Column<DateTime>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    // One holder can have grants for several accounts, and one account several
                    // holders, but a pair has a single row. Renewing a grant therefore means
                    // changing ExpiresAt on that row, since a second insert would break the key.
                    table.PrimaryKey("PK_SyncGrants", x => new { x.HolderId, x.AccountId });
                });

            // An account can exist without a player, a password hash or a sync code, since those
            // three columns are nullable. SyncCodeRound is required and is raised by one when a
            // purge clears the digest, so round 3 becomes round 4.
            migrationBuilder.CreateTable(
                name: "Accounts",
                columns: table => new
                {
                    Id = table.Column<string>(type: "TEXT", nullable: false),
                    BundleId = table.Column<string>(type: "TEXT", nullable: false),
                    Name = table.Column<string>(type: "TEXT", nullable: false),
                    PasswordHash = table.Column<string>(type: "TEXT", nullable: true),
                    PlayerId = table.Column<string>(type: "TEXT", nullable: true),
                    SyncCodeDigest = table.Column<string>(type: "TEXT", nullable: true),
                    SyncCodeRound = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Accounts", x => x.Id);
                    // SetNull, unlike the Cascade of the other tables, keeps the account when its
                    // player is deleted. This is what lets a device start anew with the same
                    // account after a purge, and it requires PlayerId to stay nullable.
                    table.ForeignKey(
                        name: "FK_Accounts_Players_PlayerId",
                        column: x => x.PlayerId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.SetNull);
                });

            // The PlayerName, PlayerImageUrl, PlayerScore and PlayerXP columns are stored beside
            // the results, so a change in Players does not reach them unless code writes it here
            // too. IsRegistered is a bool kept as 0 or 1, whereas HasOpenGame is an int in the
            // model as well. PrizeClaimedBy is null or a text without a foreign key, so the
            // database does not check whom it names.
            migrationBuilder.CreateTable(
                name: "CompetitionEntries",
                columns: table => new
                {
                    Competition = table.Column<string>(type: "TEXT", nullable: false),
                    Phase = table.Column<int>(type: "INTEGER", nullable: false),
                    PlayerId = table.Column<string>(type: "TEXT", nullable: false),
                    Level = table.Column<int>(type: "INTEGER", nullable: false),
                    EntryFee = table.Column<int>(type: "INTEGER", nullable: false),
                    IsRegistered = table.Column<bool>(type: "INTEGER", nullable: false),
                    GamesPlayed = table.Column<int>(type: "INTEGER", nullable: false),
                    HasOpenGame = table.Column<int>(type: "INTEGER", nullable: false),
                    Wins = table.Column<int>(type: "INTEGER", nullable: false),
                    Points = table.Column<int>(type: "INTEGER", nullable: false),
                    BestWins = table.Column<int>(type: "INTEGER", nullable: false),
                    BestPoints = table.Column<int>(type: "INTEGER", nullable: false),
                    BestCombination = table.Column<int>(type: "INTEGER", nullable: false),
                    BestSequence = table.Column<long>(type: "INTEGER", nullable: false),
                    PlayerName = table.Column<string>(type: "TEXT", nullable: false),
                    PlayerImageUrl = table.Column<string>(type: "TEXT", nullable: false),
                    PlayerScore = table.Column<int>(type: "INTEGER", nullable: false),
                    PlayerXP = table.Column<int>(type: "INTEGER", nullable: false),
                    PrizeClaimedBy = table.Column<string>(type: "TEXT", nullable: true)
                },
                constraints: table =>
                {
                    // A player has at most one entry in a phase of a competition. Level is outside
                    // the key, so the same player cannot hold entries at two levels of one phase.
                    table.PrimaryKey("PK_CompetitionEntries", x => new { x.Competition, x.Phase, x.PlayerId });
                    // Deleting a player takes the entries along, so a purged player also
                    // disappears from past phases.
                    table.ForeignKey(
                        name: "FK_CompetitionEntries_Players_PlayerId",
                        column: x => x.PlayerId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Statistics are rows, not columns, so a new one needs only a new Name and no
            // migration. Value is a long, wider than the int counters of Players.
            migrationBuilder.CreateTable(
                name: "GameStats",
                columns: table => new
                {
                    PlayerId = table.Column<string>(type: "TEXT", nullable: false),
                    Name = table.Column<string>(type: "TEXT", nullable: false),
                    Value = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // One value is kept for each player and name. PlayerId comes first, so this
                    // index also finds the rows of a deleted player, and the table needs no
                    // separate index for its foreign key.
                    table.PrimaryKey("PK_GameStats", x => new { x.PlayerId, x.Name });
                    // Without the cascade, enforced foreign keys would refuse to delete a player
                    // who still has statistics.
                    table.ForeignKey(
                        name: "FK_GameStats_Players_PlayerId",
                        column: x => x.PlayerId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // CreatorId is a Players.Id and required, so a room cannot be stored without an
            // existing player. ExpiresAt does not hide a row: a room that has run out stays
            // readable until a sweep, and readers have to check the time themselves.
            migrationBuilder.CreateTable(
                name: "InvitationalRooms",
                columns: table => new
                {
                    Name = table.Column<string>(type: "TEXT", nullable: false),
                    Code = table.Column<string>(type: "TEXT", nullable: false),
                    BundleId = table.Column<string>(type: "TEXT", nullable: false),
                    CreatorId = table.Column<string>(type: "TEXT", nullable: false),
                    GameValueIndex = table.Column<int>(type: "INTEGER", nullable: false),
                    TurnTimeIndex = table.Column<int>(type: "INTEGER", nullable: false),
                    ExpiresAt = table.Column<DateTime>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    // The room's Name identifies it; Code is an ordinary column, and the same code
                    // may stand in several rows.
                    table.PrimaryKey("PK_InvitationalRooms", x => x.Name);
                    // Rooms go with their creator, even those that have not expired yet.
                    table.ForeignKey(
                        name: "FK_InvitationalRooms_Players_CreatorId",
                        column: x => x.CreatorId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // A row holds one Day with its points and one Week with its points and wins, so it
            // keeps the latest values written, not a series. Moving to a new day or week has to
            // reset the matching counters in the same row. PlayerSocialId is required here
            // although Players.SocialId may be null, so a row can be written only with a value for
            // it.
            migrationBuilder.CreateTable(
                name: "PeriodicScores",
                columns: table => new
                {
                    PlayerId = table.Column<string>(type: "TEXT", nullable: false),
                    Day = table.Column<int>(type: "INTEGER", nullable: false),
                    DayPoints = table.Column<int>(type: "INTEGER", nullable: false),
                    Week = table.Column<int>(type: "INTEGER", nullable: false),
                    WeekPoints = table.Column<int>(type: "INTEGER", nullable: false),
                    WeekWins = table.Column<int>(type: "INTEGER", nullable: false),
                    PlayerName = table.Column<string>(type: "TEXT", nullable: false),
                    PlayerImageUrl = table.Column<string>(type: "TEXT", nullable: false),
                    PlayerSocialId = table.Column<string>(type: "TEXT", nullable: false),
                    PlayerScore = table.Column<int>(type: "INTEGER", nullable: false),
                    PlayerXP = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // PlayerId is the whole key, which limits a player to one row and also serves
                    // the foreign key below.
                    table.PrimaryKey("PK_PeriodicScores", x => x.PlayerId);
                    table.ForeignKey(
                        name: "FK_PeriodicScores_Players_PlayerId",
                        column: x => x.PlayerId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // The invited people are kept as text in the one SocialIds column, so the database
            // cannot check them against Players or search them by an index. InviterSocialId is
            // likewise unchecked; only CreatorId is tied to a player.
            migrationBuilder.CreateTable(
                name: "PrivateRooms",
                columns: table => new
                {
                    Name = table.Column<string>(type: "TEXT", nullable: false),
                    InviterSocialId = table.Column<string>(type: "TEXT", nullable: false),
                    SocialIds = table.Column<string>(type: "TEXT", nullable: false),
                    BundleId = table.Column<string>(type: "TEXT", nullable: false),
                    CreatorId = table.Column<string>(type: "TEXT", nullable: false),
                    GameValueIndex = table.Column<int>(type: "INTEGER", nullable: false),
                    TurnTimeIndex = table.Column<int>(type: "INTEGER", nullable: false),
                    ExpiresAt = table.Column<DateTime>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_PrivateRooms", x => x.Name);
                    // The cascade follows CreatorId alone: purging someone who is merely listed in
                    // SocialIds leaves the room in place.
                    table.ForeignKey(
                        name: "FK_PrivateRooms_Players_CreatorId",
                        column: x => x.CreatorId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Json is plain text to SQLite, which does not check its form on insert. Nothing here
            // makes an event unique apart from the generated Id, so storing the same event twice
            // gives two rows.
            migrationBuilder.CreateTable(
                name: "ShopEvents",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    PlayerId = table.Column<string>(type: "TEXT", nullable: false),
                    Store = table.Column<string>(type: "TEXT", nullable: false),
                    Json = table.Column<string>(type: "TEXT", nullable: false),
                    ReceivedAt = table.Column<DateTime>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_ShopEvents", x => x.Id);
                    // A player's shop events are deleted with the player, so they cannot serve as
                    // a record that outlasts a purge.
                    table.ForeignKey(
                        name: "FK_ShopEvents_Players_PlayerId",
                        column: x => x.PlayerId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // A name is unique within its bundle only: "ann" may exist once in each of two
            // bundles. An insert that repeats both values fails.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_BundleId_Name",
                table: "Accounts",
                columns: new[] { "BundleId", "Name" },
                unique: true);

            // This is not unique, so several accounts can share one player. It also spares a scan
            // of Accounts when a player is deleted and the links are set to null.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_PlayerId",
                table: "Accounts",
                column: "PlayerId");

            // Two accounts cannot hold the same digest, so a code leads to one account at most.
            // SQLite treats NULLs as distinct in a unique index, so any number of accounts can be
            // without a code.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_SyncCodeDigest",
                table: "Accounts",
                column: "SyncCodeDigest",
                unique: true);

            // The column order matters: a query that fixes competition, phase and level can read
            // its rows sorted by BestCombination straight from the index.
            migrationBuilder.CreateIndex(
                name: "IX_CompetitionEntries_Competition_Phase_Level_BestCombination",
                table: "CompetitionEntries",
                columns: new[] { "Competition", "Phase", "Level", "BestCombination" });

            // The primary key starts with Competition, so it cannot find entries by player alone;
            // the cascade from Players needs this index for that.
            migrationBuilder.CreateIndex(
                name: "IX_CompetitionEntries_PlayerId",
                table: "CompetitionEntries",
                column: "PlayerId");

            // It speeds up finding a room by its code but is not unique, so a lookup can meet more
            // than one room.
            migrationBuilder.CreateIndex(
                name: "IX_InvitationalRooms_Code",
                table: "InvitationalRooms",
                column: "Code");

            migrationBuilder.CreateIndex(
                name: "IX_InvitationalRooms_CreatorId",
                table: "InvitationalRooms",
                column: "CreatorId");

            // The sweep's search for FlaggedAt at or before the deadline reads only the matching
            // range, and players with NULL fall outside it.
            migrationBuilder.CreateIndex(
                name: "IX_Players_FlaggedAt",
                table: "Players",
                column: "FlaggedAt");

            // The database allows two players with the same SocialId, as the index is not unique.
            migrationBuilder.CreateIndex(
                name: "IX_Players_SocialId",
                table: "Players",
                column: "SocialId");

            migrationBuilder.CreateIndex(
                name: "IX_PrivateRooms_CreatorId",
                table: "PrivateRooms",
                column: "CreatorId");

            // It covers the half of the purge's condition that the primary key, which begins with
            // First, cannot serve.
            migrationBuilder.CreateIndex(
                name: "IX_Rivalries_Second",
                table: "Rivalries",
                column: "Second");

            // Leading with PlayerId, this serves the foreign key as well as reading one player's
            // events in order of arrival.
            migrationBuilder.CreateIndex(
                name: "IX_ShopEvents_PlayerId_ReceivedAt",
                table: "ShopEvents",
                columns: new[] { "PlayerId", "ReceivedAt" });
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Dropping a table deletes its rows and its indexes, so going back loses the data, and
            // no separate index drops are needed.
            migrationBuilder.DropTable(
                name: "Accounts");

            migrationBuilder.DropTable(
                name: "CompetitionEntries");

            migrationBuilder.DropTable(
                name: "GameStats");

            migrationBuilder.DropTable(
                name: "InvitationalRooms");

            migrationBuilder.DropTable(
                name: "PeriodicScores");

            migrationBuilder.DropTable(
                name: "PrivateRooms");

            migrationBuilder.DropTable(
                name: "Revisions");

            migrationBuilder.DropTable(
                name: "Rivalries");

            migrationBuilder.DropTable(
                name: "ShopEvents");

            migrationBuilder.DropTable(
                name: "SupportMessages");

            migrationBuilder.DropTable(
                name: "SyncGrants");

            // Players goes last, after the tables that refer to it. With foreign keys enforced,
            // SQLite first deletes the rows of a dropped table, which would set off the cascades
            // in any dependent table still present.
            migrationBuilder.DropTable(
                name: "Players");
        }
    }
}
