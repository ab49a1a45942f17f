using System.Numerics;
using Wildway.Engine;

namespace Wildway.Game.Scenes.Gameplay.Hunt;

internal enum TreeKind { Acacia, Baobab, Pine, SnowPine, Round, Dead, Bent }

/// <summary>What rings the plain: snow-capped peaks, flat-topped red mesas, or low rolling downs.</summary>
internal enum Horizon { Peaks, Mesas, Downs }

internal enum Weather { Clear, Snow, Rain }

/// <summary>How a ride winds: its swing to the sides, the length of a swing, where in it the ride starts, and a slow drift to one side.</summary>
internal readonly record struct PathShape(float Sway, float Wavelength, float Phase, float Drift);

/// <summary>The air and light of a place: sky and fog, the sun's heading and colour, and the light from sky and ground.</summary>
internal readonly record struct PlaceLight(Color Sky, float FogDensity, Vector3 SunEuler, Color Sun, float SunIntensity, Color SkyLight, Color GroundLight);

/// <summary>The colours of a place's ground: the plain, the grass tufts of the verges, the track, the hills and far ring, water (none when dry).</summary>
internal readonly record struct PlaceGround(Color Plain, Color Tufts, Color Track, Color Hills, Color Horizon, Color? Caps, Color? Water);

/// <summary>
/// One hunting level's setting: its light and ground, what grows along the ride and how thickly,
/// the ring around the plain, the clouds, the weather, the ride's winding, and the landmarks set
/// beside it.
/// </summary>
internal sealed record HuntPlace(
    string Name,
    PlaceLight Light,
    PlaceGround Ground,
    TreeKind[] Trees,
    float Woodland,
    Horizon Horizon,
    int Clouds,
    Color Cloud,
    Weather Weather,
    PathShape Path,
    Action<LandmarkSite> Landmarks);
