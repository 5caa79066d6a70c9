/*
 * Moves a mark out of the bit field BonusDaysTaken into a column of its own, and back on the way
 * down, without losing either value.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Velmoran.Server.Migrations
{
    /// <inheritdoc />
    public partial class BonusPaidHereColumn : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Added first because the update below writes to it; the default fills the existing
            // rows, so only those with the bit need changing: 133 becomes 5 and true.
            migrationBuilder.AddColumn<bool>(
                name: "BonusPaidHere",
                table: "Players",
                type: "INTEGER",
                nullable: false,
                defaultValue: false);

            // The flag was bit 7 of the days taken, just above the seven days of a run.
            migrationBuilder.Sql("""
                UPDATE "Players" SET "BonusPaidHere" = 1, "BonusDaysTaken" = "BonusDaysTaken" & ~128
                WHERE "BonusDaysTaken" & 128 <> 0;
                """);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Runs before the drop, while the column can still be read: 5 and true become 133
            // again.
            migrationBuilder.Sql("""
                UPDATE "Players" SET "BonusDaysTaken" = "BonusDaysTaken" | 128 WHERE "BonusPaidHere";
                """);

            migrationBuilder.DropColumn(
                name: "BonusPaidHere",
                table: "Players");
        }
    }
}
