// From a mesh's space to the world, as the three rows of an affine matrix.
layout(location = 0) in vec3 position;

#ifdef SKINNED
layout(location = 5) in vec3 boneWeight;
uniform vec4 bones[192];

mat3x4 placement()
{
    int first = int(boneWeight.x) * 3;
    int second = int(boneWeight.y) * 3;
    float blend = boneWeight.z / 255.0;
    return mat3x4(
        mix(bones[first], bones[second], blend),
        mix(bones[first + 1], bones[second + 1], blend),
        mix(bones[first + 2], bones[second + 2], blend));
}
#else
uniform vec4 bones[3];

mat3x4 placement()
{
    return mat3x4(bones[0], bones[1], bones[2]);
}
#endif
