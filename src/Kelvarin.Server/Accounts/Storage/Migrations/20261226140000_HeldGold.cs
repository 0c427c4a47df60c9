/*
 * Adds the two hold columns to the SQLite Accounts table, leaving accounts that already exist with
 * nothing held.
 */
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;

namespace Kelvarin.Server.Accounts.Migrations;

/// <summary>Lets an account hold gold between the two calls of a purchase.</summary>
[DbContext(typeof(AccountContext))]
[Migration("20261226140000_HeldGold")]
internal sealed class HeldGold : Migration
{
    protected override void Up(MigrationBuilder migrationBuilder)
    {
        // SQLite adds a NOT NULL column to an existing table only with a non-null default, which
        // the old rows then take.
        migrationBuilder.AddColumn<int>("HeldGold", "Accounts", type: "INTEGER", nullable: false, defaultValue: 0);
        migrationBuilder.AddColumn<string>("HeldFor", "Accounts", type: "TEXT", nullable: true);
    }

    protected override void Down(MigrationBuilder migrationBuilder) => migrationBuilder.Sql(
        "ALTER TABLE Accounts DROP COLUMN HeldGold; ALTER TABLE Accounts DROP COLUMN HeldFor;");
}
