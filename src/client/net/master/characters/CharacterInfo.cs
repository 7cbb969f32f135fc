/*
 * Wraps one character's master record in read-only views. Building a CharacterInfo also builds its
 * name, profile and dress views, and the profile view in turn builds those for birthday,
 * measurements and personality. Most properties read straight through to the record on each
 * access, so the views hold no second copy that could drift from it. The birthday check also needs
 * the current time, which it takes from the data store at each read.
 */
using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;

namespace Network;

/// <summary>A playable character.</summary>
public sealed class CharacterInfo(CharacterMasterResponseData dto)
{
    public CharacterMasterResponseData dto { get; } = dto;
    public CharacterNameInfo name { get; } = new(dto.name);
    public CharacterProfileInfo profile { get; } = new(dto.profile);
    /// <summary>
    /// Only the slot records are kept at this point. The dresses are looked up in the master data
    /// when first asked for, so a character can be built before the dress table is in place.
    /// </summary>
    public CharacterDressesInfo dresses { get; } = new(dto.dresses);

    public string characterId => dto.character_id;
    public string characterSetId => dto.character_set_id;
    public Team team => dto.team;
    public string description => dto.description;
    public string cv => dto.cv;
    public PersonalityType personalityType => dto.personality_type;
    public WeaponType weaponType => dto.weapon_type;
    public int sequence => dto.sequence;

    /// <summary>The stem of the names of her pictures: her id and "_00", so that a picture named by her id is missing at once.</summary>
    public string assetId => AssetIdOf(characterId);

    /// <inheritdoc cref="assetId"/>
    public static string AssetIdOf(string characterId) => characterId + "_00";
}

public sealed class CharacterNameInfo(CharacterNameResponseData dto)
{
    public string ja => dto.ja;
    public string en => dto.en;
}

/// <summary>
/// The initialisers read the profile record, so a null one fails on construction. A null birthday,
/// measurements or personality record fails only when one of its values is read.
/// </summary>
public sealed class CharacterProfileInfo(CharacterProfileResponseData dto)
{
    public CharacterProfileResponseData dto { get; } = dto;
    public CharacterBirthdayInfo birthday { get; } = new(dto.birthday);
    public CharacterProfileMeasurementInfo measurements { get; } = new(dto.measurements);
    public CharacterProfilePersonalityInfo personality { get; } = new(dto.personality);
    public int age => dto.age;
    public Constellation constellation => dto.constellation;
    public BloodType bloodType => dto.blood_type;
}

public sealed class CharacterBirthdayInfo(CharacterProfileBirthdayResponseData dto)
{
    public int month => dto.month;
    public int day => dto.day;

    /// <summary>True for the whole game day, so until 4:00 the next morning.</summary>
    public bool isBirthday
    {
        get
        {
            // The date is that of the game day, not of the calendar. With a birthday on 10 May,
            // 03:00 on 11 May still counts as the 10th and gives true, while 03:00 on 10 May
            // counts as the 9th and gives false.
            var today = GameDay.DateOf(ZunaDataManager.GetTimeInfo().Now);
            return today.Month == month && today.Day == day;
        }
    }
}

public sealed class CharacterProfileMeasurementInfo(CharacterProfileMeasurementsResponseData dto)
{
    public int height => dto.height;
    public int weight => dto.weight;
    public int bust => dto.bust;
    public int waist => dto.waist;
    public int hip => dto.hip;
}

public sealed class CharacterProfilePersonalityInfo(CharacterProfilePersonalityResponseData dto)
{
    public string club => dto.club;
    public string hobby => dto.hobby;
    public string specialty => dto.specialty;
    public string favorite => dto.favorite;
    public string bad => dto.bad;
}
