/*
 * Names the saved integers that record which missions have been paid, and holds no logic of its
 * own. KeyCatalogue walks the public static fields by reflection and lists those marked IntKey as
 * int keys in a group named after this class, so a constant without the attribute would be missing
 * from the catalogue and TryGetType would return false for it. The string, not the C# name,
 * identifies the saved value: changing it leaves marks already saved under the old string unread.
 * Compensation builds its start-up grants from three of these keys.
 */
namespace Minagiri.Progress;

/// <summary>
/// Mission flags. Counter and knock-out missions go 0 → 1 when paid; the adventure's 1000, 2000 and 5000
/// knock-out missions go straight to 2 (a 1 there is an old unpaid mark, see <see cref="Compensation"/>).
/// What each waits for and pays is the mission table's (<c>MissionTable</c>): the counter
/// missions compare a stored counter, the knock-out missions the director's <c>KO</c> of the adventure
/// or of the battle under way, never a stored count.
/// </summary>
public static class MissionFlags
{
    /// <summary>
    /// The number belongs to the name and nothing here parses it; MissionFlag carries the threshold
    /// separately. The suffix also keeps the flag apart from the counter "bug" in ActivityCounters:
    /// with one shared string, paying the mission would overwrite the count.
    /// </summary>
    [IntKey] public const string bug1 = "bug1";
    [IntKey] public const string bug5 = "bug5";
    [IntKey] public const string bug10 = "bug10";
    [IntKey] public const string bug20 = "bug20";
    [IntKey] public const string bug50 = "bug50";
    /// <summary>
    /// Stripping the digits does not give a counter key: "taicho" is no key in ActivityCounters,
    /// which has "taichoKO". The pairing therefore has to be spelled out, as MissionFlag does with
    /// Key and Counter.
    /// </summary>
    [IntKey] public const string taicho1 = "taicho1";
    [IntKey] public const string taicho5 = "taicho5";
    [IntKey] public const string taicho10 = "taicho10";
    [IntKey] public const string taicho20 = "taicho20";
    [IntKey] public const string taicho50 = "taicho50";
    [IntKey] public const string taicho100 = "taicho100";
    [IntKey] public const string siawase5 = "siawase5";
    [IntKey] public const string siawase50 = "siawase50";
    [IntKey] public const string siawase100 = "siawase100";
    /// <summary>
    /// The leader's throw writes the raised "nageru" counter before it calls MissionClear, so a
    /// stored 4 is already 5 when that call runs. A throw with no item in hand returns before
    /// counting.
    /// </summary>
    [IntKey] public const string nageru1 = "nageru1";
    [IntKey] public const string nageru5 = "nageru5";
    [IntKey] public const string nageru15 = "nageru15";
    [IntKey] public const string nageru50 = "nageru50";
    [IntKey] public const string nageru100 = "nageru100";
    [IntKey] public const string baske1 = "baske1";
    [IntKey] public const string baske5 = "baske5";
    [IntKey] public const string baske10 = "baske10";
    [IntKey] public const string baske20 = "baske20";
    [IntKey] public const string onsen1 = "onsen1";
    [IntKey] public const string carKO1 = "carKO1";
    [IntKey] public const string carKO5 = "carKO5";
    [IntKey] public const string carKO10 = "carKO10";
    [IntKey] public const string zouKO1 = "zouKO1";
    [IntKey] public const string zouKO2 = "zouKO2";
    [IntKey] public const string zouKO5 = "zouKO5";
    [IntKey] public const string zouKO10 = "zouKO10";
    [IntKey] public const string bearKO1 = "bearKO1";
    [IntKey] public const string bearKO2 = "bearKO2";
    [IntKey] public const string bearKO5 = "bearKO5";
    [IntKey] public const string tigerKO1 = "tigerKO1";
    [IntKey] public const string tigerKO2 = "tigerKO2";
    [IntKey] public const string tigerKO5 = "tigerKO5";
    [IntKey] public const string saiKO1 = "saiKO1";
    [IntKey] public const string saiKO2 = "saiKO2";
    [IntKey] public const string saiKO5 = "saiKO5";
    [IntKey] public const string jyugyo1 = "jyugyo1";
    [IntKey] public const string jyugyo5 = "jyugyo5";
    [IntKey] public const string jyugyo10 = "jyugyo10";
    [IntKey] public const string jyugyo20 = "jyugyo20";
    [IntKey] public const string jyugyo50 = "jyugyo50";
    [IntKey] public const string jyugyo100 = "jyugyo100";
    [IntKey] public const string koucho1 = "koucho1";
    [IntKey] public const string koucho10 = "koucho10";
    [IntKey] public const string koucho20 = "koucho20";
    [IntKey] public const string koucho50 = "koucho50";
    [IntKey] public const string koucho100 = "koucho100";
    [IntKey] public const string koucho200 = "koucho200";
    [IntKey] public const string jonson1 = "jonson1";
    [IntKey] public const string jonson5 = "jonson5";
    [IntKey] public const string jonson20 = "jonson20";
    [IntKey] public const string jonson50 = "jonson50";
    [IntKey] public const string jonson100 = "jonson100";
    [IntKey] public const string kiss1 = "kiss1";
    [IntKey] public const string kiss10 = "kiss10";
    [IntKey] public const string kiss20 = "kiss20";
    [IntKey] public const string kiss50 = "kiss50";
    [IntKey] public const string kiss100 = "kiss100";
    /// <summary>
    /// Key lookup is ordinal, so the capital matters: "syugyo50" would not be found in the
    /// catalogue.
    /// </summary>
    [IntKey] public const string Syugyo50 = "Syugyo50";
    [IntKey] public const string Byte50 = "Byte50";

    [IntKey] public const string KocountADV10 = "KocountADV10";
    [IntKey] public const string KocountADV50 = "KocountADV50";
    [IntKey] public const string KocountADV100 = "KocountADV100";
    [IntKey] public const string KocountADV200 = "KocountADV200";
    [IntKey] public const string KocountADV500 = "KocountADV500";
    /// <summary>
    /// For this key and the next two, Compensation treats 1 as unpaid and 2 as paid. Marking a paid
    /// mission with 1 would let start-up pay again, 2000 Gold in the case of this key.
    /// </summary>
    [IntKey] public const string KocountADV1000 = "KocountADV1000";
    [IntKey] public const string KocountADV2000 = "KocountADV2000";
    [IntKey] public const string KocountADV5000 = "KocountADV5000";

    /// <summary>
    /// Five letter codes at 50, 100 and 200 make fifteen independent marks. Match them by whole
    /// key, since the prefix "KocountE" also fits the "KocountEX" keys.
    /// </summary>
    [IntKey] public const string KocountE50 = "KocountE50";
    [IntKey] public const string KocountN50 = "KocountN50";
    [IntKey] public const string KocountH50 = "KocountH50";
    [IntKey] public const string KocountV50 = "KocountV50";
    [IntKey] public const string KocountEX50 = "KocountEX50";
    [IntKey] public const string KocountE100 = "KocountE100";
    [IntKey] public const string KocountN100 = "KocountN100";
    [IntKey] public const string KocountH100 = "KocountH100";
    [IntKey] public const string KocountV100 = "KocountV100";
    [IntKey] public const string KocountEX100 = "KocountEX100";
    [IntKey] public const string KocountE200 = "KocountE200";
    [IntKey] public const string KocountN200 = "KocountN200";
    [IntKey] public const string KocountH200 = "KocountH200";
    [IntKey] public const string KocountV200 = "KocountV200";
    [IntKey] public const string KocountEX200 = "KocountEX200";
}
