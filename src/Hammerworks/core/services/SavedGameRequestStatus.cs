/*
 * Handed to every ISavedGameClient callback; zero is Success, so check for that value.
 */
namespace Hammerworks.Core.Services;

public enum SavedGameRequestStatus : short
{
    Success = 0,
    TimeoutError = 1,
    AuthenticationError = 2,
    BadInputError = 3,
    InternalError = 4,
}
