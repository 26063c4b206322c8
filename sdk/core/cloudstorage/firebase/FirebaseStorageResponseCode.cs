namespace Tarvex.Scripting.CloudStorage.Firebase;

/// <summary>The store's HTTP statuses. Any other keeps its number.</summary>
public enum FirebaseStorageResponseCode : long
{
    OK = 200,
    BadRequest = 400,
    Unauthorized = 401,
    Forbidden = 403,
    NotFound = 404,
    Conflict = 409,
    RequestedRangeNotSatisfiable = 416,
    InternalServerError = 500,
}
