namespace Rimfall.Kinds;

/// <summary>The items that code knows by name; each value is the id of its table row.</summary>
public enum ItemKind
{
    None = 0,
    Gold = 101,
    Dia = 102,

    Frame_Scroll = 201,
    Fender_Scroll = 202,
    Suspension_Scroll = 203,
    Tire_Scroll = 204,

    CharacterShard_2001 = 1001,
    CharacterShard_2002 = 1002,

    Frame_Material_Epic = 10001,
    Frame_Material_Legendary = 10002,
    Frame_Material_Myth = 10003,
    Fender_Material_Epic = 20001,
    Fender_Material_Legendary = 20002,
    Fender_Material_Myth = 20003,
    Suspension_Material_Epic = 30001,
    Suspension_Material_Legendary = 30002,
    Suspension_Material_Myth = 30003,
    Tire_Material_Epic = 40001,
    Tire_Material_Legendary = 40002,
    Tire_Material_Myth = 40003,
}
